using System.Collections.Generic;
using System.Linq;
using Swarmline.Game.Boosters;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Tests.Support;
using Xunit;
using CardType = Swarmline.Game.Config.CardConfigBase.CardType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Cards;

public class LotteryOpenCaseTests
{
    private static CardsLotteryWindow Window => Lottery.Window;

    private static void UnlockEverything()
    {
        foreach (var card in CardsConfig.Instance!.AllCards)
        {
            Saves.Methods.UnlockCard(card.Id);
        }
    }

    private static void FillHand()
    {
        for (var i = 0; i < HandTemplates.SlotCount; i++)
        {
            Battle.Deal(i, TurretType.Machinegun);
        }
    }

    private static List<CardLotteryButton> Spins(TestHost host, int spins)
    {
        var seen = new List<CardLotteryButton>();
        for (var i = 0; i < spins; i++)
        {
            Lottery.WaitForStop(host);
            foreach (var slot in Lottery.Slots)
            {
                Assert.True(slot.TargetConfig is not BoosterCardConfig b || BoosterFits(b, slot), slot.TargetConfig?.Id);
            }

            seen.AddRange(Lottery.Slots);
            Window.SetUpCards();
        }

        return seen;
    }

    private static bool BoosterFits(BoosterCardConfig booster, CardLotteryButton slot) =>
        slot.TargetTurret is { } t && (booster.TypeOfCard == CardType.NoneOrAny || booster.TypeOfCard == t.TypeOfCard);

    // With no turret standing no booster is ever offered: a free hand gets turret cards, a full hand gets nothing
    // and the lottery closes with the game running again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_turret_standing_no_booster_is_offered(bool freeHand)
    {
        using var host = Battle.Start();
        UnlockEverything();
        if (!freeHand)
        {
            FillHand();
        }

        GameHost.Gameplay.OpenLoteryForFirstFreeCard();

        if (freeHand)
        {
            var offered = new List<CardConfigBase?>();
            for (var i = 0; i < 10; i++)
            {
                Lottery.WaitForStop(host);
                offered.AddRange(Lottery.Slots.Select(s => s.TargetConfig));
                Window.SetUpCards();
            }

            Assert.All(offered, c => Assert.IsAssignableFrom<TurretCardConfigBase>(c));
        }
        else
        {
            Assert.False(Window.Opened);
            Assert.False(GameHost.Game.IsPaused);
        }
    }

    // With only a defence tower standing, every booster offered is one that fits it (no attack booster on a defence),
    // and the one taken lands on the tower.
    [Fact]
    public void A_defence_tower_is_only_offered_boosters_that_fit_it()
    {
        using var host = Battle.Start();
        UnlockEverything();
        var tower = Battle.Place(host, TurretType.TowerShield, 2, 1);
        FillHand();

        GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        var seen = Spins(host, 8);

        Assert.All(seen, s => Assert.Equal(CardType.NoneOrAny, s.TargetConfig!.TypeOfCard));
        Lottery.WaitForStop(host);
        var booster = Lottery.Slots[0].TargetConfig!;
        Lottery.Tap(host, Lottery.Slots[0]);
        Assert.Equal(booster.Id, Assert.Single(tower.CurrentBoosters).Id);
    }

    // A full hand is never offered a turret card, even by a spin asked for any card.
    [Fact]
    public void A_full_hand_is_never_offered_a_turret_card()
    {
        using var host = Battle.Start();
        UnlockEverything();
        Battle.Place(host, TurretType.Machinegun, 2, 1);
        FillHand();

        GameHost.Game.SetPause(true);
        Window.Show();
        var seen = Spins(host, 8);

        Assert.All(seen, s => Assert.IsAssignableFrom<BoosterCardConfig>(s.TargetConfig));
    }

    // A booster taken after the turret it named has fallen goes to the hand like a turret card and waits there.
    [Fact]
    public void A_booster_whose_turret_fell_waits_in_the_hand()
    {
        using var host = Battle.Start();
        var gun = Battle.Place(host, TurretType.Machinegun, 2, 1);
        GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        var reserved = Window.CurrentCardButton!;
        Lottery.WaitForStop(host);
        var slot = Lottery.ActiveSlots()[0];
        Assert.Same(gun, slot.TargetTurret);
        var impact = CardsConfig.Instance!.BoosterCards.Single(c => c.Id == "card_impact_core");
        slot.TargetConfig = impact;

        gun.TakeDamage(1e6f, null);
        host.Step();
        Lottery.Tap(host, slot);
        host.StepSeconds(Lottery.LandSeconds);

        Assert.Same(impact, reserved.CardConfig);
        Assert.False(Window.Opened);
        Assert.False(GameHost.Game.IsPaused);
    }

    // With the hand full, a booster whose turrets fell goes to a standing turret of another kind that it fits rather than be lost.
    [Fact]
    public void With_a_full_hand_a_booster_whose_turrets_fell_goes_to_another_kind()
    {
        using var host = Battle.Start();
        var gun = Battle.Place(host, TurretType.Machinegun, 0, 1);
        var laser = Battle.Place(host, TurretType.Laser, 3, 1);
        FillHand();
        GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        Lottery.WaitForStop(host);
        var slot = Lottery.Slots[0];
        var fallen = slot.TargetTurret!;
        var other = fallen == gun ? laser : gun;
        slot.TargetConfig = CardsConfig.Instance!.BoosterCards.Single(c => c.Id == "card_impact_core");

        fallen.TakeDamage(1e6f, null);
        host.Step();
        Lottery.Tap(host, slot);

        Assert.Equal("card_impact_core", Assert.Single(other.CurrentBoosters).Id);
        Assert.False(Window.Opened);
    }

    // A turret card taken from a lottery opened with no reserved slot lands in the first free hand slot.
    [Fact]
    public void A_turret_card_with_no_reserved_slot_lands_in_the_first_free_one()
    {
        using var host = Battle.Start();
        Battle.Deal(0, TurretType.Machinegun);
        GameHost.Game.SetPause(true);
        Window.Show();
        Assert.Null(Window.CurrentCardButton);

        var card = Lottery.Take(host);

        Assert.IsAssignableFrom<TurretCardConfigBase>(card);
        Assert.Same(card, Battle.Slot(1).CardConfig);
        Assert.False(Window.Opened);
    }

    // A slot whose pick found no card shows its empty face and takes no tap; the window still closes on a real card.
    [Fact]
    public void A_slot_with_no_card_shows_empty_and_the_window_closes_cleanly()
    {
        using var host = Battle.Start();
        GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        Lottery.WaitForStop(host);
        var empty = Lottery.Slots[0];
        empty.TargetConfig = null;
        empty.RollEnd();
        var front = empty.cardHolders[0];

        Assert.True(front.emptyView!.ActiveSelf);
        Assert.False(front.contentView!.ActiveSelf);
        Lottery.Tap(host, empty);
        Assert.True(Window.Opened);

        var card = Lottery.Slots[1].TargetConfig!;
        Lottery.Tap(host, Lottery.Slots[1]);
        host.StepSeconds(Lottery.LandSeconds);
        Assert.False(Window.Opened);
        Assert.Same(card, Battle.Slot(0).CardConfig);
    }
}
