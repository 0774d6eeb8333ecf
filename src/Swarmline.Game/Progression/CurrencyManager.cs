using System;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Progression;

/// <summary>
/// Coins (in-level) and crystals (meta). Set up on first use from the save document, into which
/// both amounts are copied after every change; the file changes only at the next save.
/// </summary>
public static partial class CurrencyManager
{
    public static CurrencyPreset Coins => State.Coins;

    public static CurrencyPreset Crystals => State.Crystals;

    /// <summary>Raised after every change of an amount (add, remove, reset).</summary>
    public static event Action<CurrencyType>? OnCurrencyChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>Raised after an add only, with the amount added.</summary>
    public static event Action<CurrencyType, int>? OnCurrencyAdd
    {
        add => State.Added += value;
        remove => State.Added -= value;
    }

    /// <summary>The first handler of <see cref="OnCurrencyChanged"/>: mirrors both amounts into the save document.</summary>
    public static void OnCurrencyChangedAction(CurrencyType type) =>
        Saves.Data.Private.Currency = new Saves.DataCurrencyPreset { Coins = Coins, Crystals = Crystals };

    internal static void RaiseChanged(CurrencyType type) => State.Changed?.Invoke(type);

    internal static void RaiseAdded(CurrencyType type, int amount) => State.Added?.Invoke(type, amount);

    private static Store State => World.Current.GetOrCreate<Store>();

    private sealed class Store
    {
        public readonly CurrencyPreset Coins;
        public readonly CurrencyPreset Crystals;
        public Action<CurrencyType>? Changed;
        public Action<CurrencyType, int>? Added;

        public Store()
        {
            var currency = Saves.Data.Private.Currency;
            Coins = new CurrencyPreset(currency.Coins, CurrencyType.Coins);
            Crystals = new CurrencyPreset(currency.Crystals, CurrencyType.Crystals);
            Changed += OnCurrencyChangedAction;
        }
    }
}
