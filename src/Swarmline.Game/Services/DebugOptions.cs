using System;
using System.ComponentModel;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>
/// Cheats and shortcuts for testing, one button each in the debug panel (F1 when started with
/// --debug). Holds no game state; the one instance, <see cref="Current"/>, is made after the first scene loads.
/// </summary>
public sealed class DebugOptions : IDebugOptionsNotifier, INotifyPropertyChanged
{
    /// <summary>The running world's options; none before <see cref="OnStartup"/>.</summary>
    public static DebugOptions? Current => World.CurrentOrNull?.Find<DebugOptions>();

    public event Action<object, string>? OnOptionChanged;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>Called once after the first scene has loaded: creates <see cref="Current"/> and lists it in the debug panel.</summary>
    public static void OnStartup()
    {
        var world = World.Current;
        if (world.Find<DebugOptions>() is not null)
        {
            return;
        }

        var options = new DebugOptions();
        world.Set(options);
        world.GetOrCreate<DebugOptionsRegistry>().Register(options);
    }

    /// <summary>Coins are income like any kill's: they also fill the experience bar.</summary>
    public void AddCoins10() => CurrencyManager.Coins.Add(10);

    public void AddCoins50() => CurrencyManager.Coins.Add(50);

    public void AddGems10() => CurrencyManager.Crystals.Add(10);

    public void AddGems50() => CurrencyManager.Crystals.Add(50);

    /// <summary>Takes 50 coins, or all there are when fewer.</summary>
    public void RemoveCoins50() => TakeUpTo(CurrencyManager.Coins, 50);

    /// <summary>Takes 50 crystals, or all there are when fewer.</summary>
    public void RemoveGems50() => TakeUpTo(CurrencyManager.Crystals, 50);

    /// <summary>Counts the level as won and shows the level-complete window, without marking the running level completed.</summary>
    public void LevelComplete()
    {
        Saves.Data.GameLevel++;
        Interface.Instance?.Windows.LevelComplete?.Show();
    }

    /// <summary>Shows the level-failed window.</summary>
    public void LevelFailed() => Interface.Instance?.Windows.LevelFailed?.Show();

    /// <summary>Counts the level as won and loads the first scene again, which brings the next level's location.</summary>
    public void NextLevel()
    {
        Saves.Data.GameLevel++;
        FirstScene.Reload();
    }

    /// <summary>Opens the card lottery for the first free hand slot.</summary>
    public void ShowCards() => GameplayManager.Instance?.OpenLoteryForFirstFreeCard();

    /// <summary>Tells the panel and any standard listener that a property changed.</summary>
    public void OnPropertyChanged(string propertyName)
    {
        OnOptionChanged?.Invoke(this, propertyName);
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }

    private static void TakeUpTo(CurrencyManager.CurrencyPreset currency, int amount)
    {
        int held = currency;
        var taken = Math.Clamp(held, 0, amount);
        if (taken > 0)
        {
            currency.Remove(taken);
        }
    }
}
