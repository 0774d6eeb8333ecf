/*
 * Checks how the card catalogue makes its random picks. Each test opens a TestHost, builds a small
 * catalogue, sets the unlocked ids in the save, and only then draws, because the picks filter the
 * catalogue by that saved list. As the picks are random, rules are tested by repeating a draw many
 * times and requiring each result, or the set of results, to fit.
 */
using System.Collections.Generic;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Config;

public class CardsConfigTests
{
    /// <summary>
    /// Enough repeats that a wrong pick is very unlikely to stay hidden: with two cards drawn
    /// evenly, the chance of missing one of them in 200 draws is 1 in 2 to the power 199.
    /// </summary>
    private const int Draws = 200;

    private static TurretCardConfigBase Turret(string id, CardConfigBase.CardType type = CardConfigBase.CardType.Attack) =>
        new() { Id = id, TypeOfCard = type };

    private static CardsConfig Catalogue(CardConfigBase[] turrets, CardConfigBase[]? boosters = null) =>
        new() { TurretCards = turrets, BoosterCards = boosters ?? System.Array.Empty<CardConfigBase>() };

    /// <summary>
    /// Replaces the saved list instead of adding to it, so cards not named here count as locked.
    /// Called with no ids it leaves an empty list, which locks the whole catalogue.
    /// </summary>
    private static void UnlockOnly(params string[] ids) => Saves.Data.UnlockedCards = new List<string>(ids);

    // With one unlocked card in the pool it is offered even while a slot already shows it.
    [Fact]
    public void A_single_card_is_offered_even_when_already_held()
    {
        using var host = new TestHost();
        var a = Turret("a");
        var cards = Catalogue(new CardConfigBase[] { a, Turret("locked") });
        UnlockOnly("a");

        for (var i = 0; i < Draws; i++)
        {
            // Avoiding the held card would leave nothing to draw, so the pick falls back to the
            // full unlocked pool, which is just this card. The null is an empty slot and must be
            // tolerated.
            Assert.Same(a, cards.GetRandomAvailableTurret(new CardConfigBase?[] { a, null }));
            Assert.Same(a, cards.GetRandomAvailableCard(new CardConfigBase?[] { a }));
        }
    }

    // With A and B unlocked and a slot holding A, every turret pick is B.
    [Fact]
    public void Held_cards_are_avoided_while_others_remain()
    {
        using var host = new TestHost();
        var a = Turret("a");
        var b = Turret("b");
        var cards = Catalogue(new CardConfigBase[] { a, b });
        UnlockOnly("a", "b");

        for (var i = 0; i < Draws; i++)
        {
            // Two cards are unlocked and one is held, so the pool shrinks to b and the fallback
            // for an emptied pool is not reached.
            Assert.Same(b, cards.GetRandomAvailableTurret(new CardConfigBase?[] { a }));
        }
    }

    // Exclusion compares card objects, not ids: a copy in a slot excludes nothing.
    [Fact]
    public void Exclusion_is_by_object_not_by_id()
    {
        using var host = new TestHost();
        var a = Turret("a");
        var b = Turret("b");
        var cards = Catalogue(new CardConfigBase[] { a, b });
        UnlockOnly("a", "b");
        var seen = new HashSet<CardConfigBase>();

        for (var i = 0; i < Draws; i++)
        {
            // The copy has the id "a" but is another object, so neither card is excluded and both
            // must turn up over the draws. Passing a itself would leave b alone in the set.
            seen.Add(cards.GetRandomAvailableTurret(new CardConfigBase?[] { a.Copy() })!);
        }

        Assert.Equal(2, seen.Count);
    }

    // A defence turret never comes from the attack pick, and a locked card from no pick at all.
    [Fact]
    public void Attack_pick_skips_defences_and_every_pick_skips_locked_cards()
    {
        using var host = new TestHost();
        var gun = Turret("gun");
        var wall = Turret("wall", CardConfigBase.CardType.Defend);
        var lockedBooster = new Swarmline.Game.Boosters.ImpactCore { Id = "locked" };
        var booster = new Swarmline.Game.Boosters.ArmorMatrix { Id = "boost" };
        var cards = Catalogue(new CardConfigBase[] { gun, wall }, new CardConfigBase[] { lockedBooster, booster });
        UnlockOnly("gun", "wall", "boost");
        var any = new HashSet<CardConfigBase>();

        for (var i = 0; i < Draws; i++)
        {
            // The gun is the sole unlocked attack card and is already held. The pick must repeat
            // it rather than turn to the free wall, so the card type outranks the wish to avoid
            // held cards.
            Assert.Same(gun, cards.GetRandomAvailableAttackTurret(new CardConfigBase?[] { gun }));
            Assert.Same(booster, cards.GetRandomAvailableBooster(new CardConfigBase?[] { booster }));
            // With no slots held, the general pick draws from turrets and boosters together, and
            // the set ends up with exactly the unlocked cards.
            any.Add(cards.GetRandomAvailableCard(new CardConfigBase?[0])!);
        }

        Assert.Equal(new HashSet<CardConfigBase> { gun, wall, booster }, any);
    }

    // The turret pick only avoids turret cards held by the slots.
    [Fact]
    public void Turret_pick_ignores_held_boosters()
    {
        using var host = new TestHost();
        var a = Turret("a");
        var b = Turret("b");
        var booster = new Swarmline.Game.Boosters.RegenNode { Id = "r" };
        var cards = Catalogue(new CardConfigBase[] { a, b }, new CardConfigBase[] { booster });
        UnlockOnly("a", "b", "r");

        for (var i = 0; i < Draws; i++)
        {
            // The held booster stands first in the slots, so the pick has to pass over it and
            // still see that a is held.
            Assert.Same(b, cards.GetRandomAvailableTurret(new CardConfigBase?[] { booster, a }));
        }
    }

    /// <summary>
    /// With nothing unlocked the filtered picks return null, which callers must handle.
    /// GetRandomCard and AllCards do not look at the unlocked list, so they still give the locked
    /// card.
    /// </summary>
    [Fact]
    public void Empty_pool_gives_none_and_the_decoy_pick_includes_locked_cards()
    {
        using var host = new TestHost();
        var locked = Turret("locked");
        var cards = Catalogue(new CardConfigBase[] { locked });
        UnlockOnly();

        Assert.Null(cards.GetRandomAvailableTurret(new CardConfigBase?[0]));
        Assert.Null(cards.GetRandomAvailableBooster(new CardConfigBase?[0]));
        Assert.Same(locked, cards.GetRandomCard);
        Assert.Equal(new CardConfigBase[] { locked }, cards.AllCards);
    }
}
