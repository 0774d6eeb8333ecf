using System;
using System.Collections.Generic;
using System.Runtime.Serialization;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Config;

/// <summary>
/// The catalogue of every card, and the random picks with which the lottery fills its slots. A
/// pick draws among unlocked cards and avoids the cards the slots already hold unless nothing else
/// is left.
/// </summary>
public sealed partial class CardsConfig
{
    public const string ResourcePath = "Configs/CardsConfig";

    /// <summary>Every turret card, in the order of the menu's turret list.</summary>
    public CardConfigBase[] TurretCards = Array.Empty<CardConfigBase>();

    /// <summary>Every booster card, in the order of the booster unlock list.</summary>
    public CardConfigBase[] BoosterCards = Array.Empty<CardConfigBase>();

    /// <summary>The card of the station's own turret; never offered by the lottery.</summary>
    public CardConfigBase? StationTurret;

    /// <summary>The catalogue, loaded on first use; none while it cannot be loaded.</summary>
    public static CardsConfig? Instance => Resources.Load<CardsConfig>(ResourcePath);

    /// <summary>A new array of the turret cards followed by the booster cards.</summary>
    public CardConfigBase[] AllCards
    {
        get
        {
            var all = new CardConfigBase[TurretCards.Length + BoosterCards.Length];
            TurretCards.CopyTo(all, 0);
            BoosterCards.CopyTo(all, TurretCards.Length);
            return all;
        }
    }

    /// <summary>Any card, locked ones included; only for the decoy pictures of spinning strips.</summary>
    public CardConfigBase? GetRandomCard
    {
        get
        {
            var all = AllCards;
            return all.Length == 0 ? null : all[Rng.Range(0, all.Length)];
        }
    }

    /// <summary>An unlocked turret card, avoiding the turret cards the slots hold.</summary>
    /// <param name="alreadyHave">The card of each lottery slot, in slot order; empty slots as none.</param>
    public CardConfigBase? GetRandomAvailableTurret(IReadOnlyList<CardConfigBase?> alreadyHave) =>
        Pick(TurretCards, excludeDefend: false, alreadyHave, onlyTurretExclusions: true);

    /// <summary>An unlocked turret card that is not a defence, avoiding every card the slots hold.</summary>
    public CardConfigBase? GetRandomAvailableAttackTurret(IReadOnlyList<CardConfigBase?> alreadyHave) =>
        Pick(TurretCards, excludeDefend: true, alreadyHave, onlyTurretExclusions: false);

    public CardConfigBase? GetRandomAvailableBooster(IReadOnlyList<CardConfigBase?> alreadyHave) =>
        Pick(BoosterCards, excludeDefend: false, alreadyHave, onlyTurretExclusions: false);

    /// <summary>Any unlocked card, turrets and boosters in one pool with equal odds per card.</summary>
    public CardConfigBase? GetRandomAvailableCard(IReadOnlyList<CardConfigBase?> alreadyHave) =>
        Pick(AllCards, excludeDefend: false, alreadyHave, onlyTurretExclusions: false);

    /// <summary>Entries the file could not describe (an unknown kind, logged by the reader) are left out.</summary>
    [OnDeserialized]
    internal void DropUnreadableCards(StreamingContext context)
    {
        TurretCards = WithoutNulls(TurretCards);
        BoosterCards = WithoutNulls(BoosterCards);
    }

    private static CardConfigBase[] WithoutNulls(CardConfigBase?[] cards)
    {
        var kept = new List<CardConfigBase>(cards.Length);
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is { } card)
            {
                kept.Add(card);
            }
        }

        return kept.ToArray();
    }

    private static CardConfigBase? Pick(CardConfigBase[] source, bool excludeDefend, IReadOnlyList<CardConfigBase?> alreadyHave, bool onlyTurretExclusions)
    {
        var pool = new List<CardConfigBase>();
        for (var i = 0; i < source.Length; i++)
        {
            var card = source[i];
            if (Saves.Methods.IsCardUnlocked(card.Id) && (!excludeDefend || card.TypeOfCard != CardConfigBase.CardType.Defend))
            {
                pool.Add(card);
            }
        }

        if (pool.Count == 0)
        {
            return null;
        }

        var candidates = new List<CardConfigBase>(pool.Count);
        for (var i = 0; i < pool.Count; i++)
        {
            if (!IsExcluded(pool[i], alreadyHave, onlyTurretExclusions))
            {
                candidates.Add(pool[i]);
            }
        }

        var list = candidates.Count > 0 ? candidates : pool;
        return list[DrawRandom.Range(0, list.Count)];
    }

    // The level's own draw stream.
    private static RandomSource DrawRandom => World.Current.GetOrCreate<LevelSeed>().Draws;

    /// <summary>Whether a slot holds this very card object (not merely one with the same id).</summary>
    private static bool IsExcluded(CardConfigBase card, IReadOnlyList<CardConfigBase?> alreadyHave, bool onlyTurrets)
    {
        for (var i = 0; i < alreadyHave.Count; i++)
        {
            var held = alreadyHave[i];
            if (ReferenceEquals(held, card) && (!onlyTurrets || held is TurretCardConfigBase))
            {
                return true;
            }
        }

        return false;
    }
}
