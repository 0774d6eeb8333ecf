using System.Collections.Generic;
using System.Linq;
using Swarmline.Game.Boosters;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Cards;

public class LotteryTests
{
    private const TurretCardConfigBase.TurretType Gun = TurretCardConfigBase.TurretType.Machinegun;
    private const TurretCardConfigBase.TurretType Missile = TurretCardConfigBase.TurretType.MissileLauncher;

    private static CardsLotteryWindow Window => Lottery.Window;

    private static int LotterySlots => LotteryTemplates.SlotCount;

    private static RecordingAudioBackend Recorder(TestHost host) =>
        (RecordingAudioBackend)host.World.GetOrCreate<AudioSystem>().Backend;

    private static int Plays(TestHost host, string clip) =>
        Recorder(host).Records.Count(r => r.Kind == AudioRecordKind.Play && r.Clip == clip);

    private static void FillHand()
    {
        for (var i = 0; i < HandTemplates.SlotCount; i++)
        {
            Battle.Deal(i, i % 2 == 0 ? Gun : Missile);
        }
    }

    // The level start pauses and opens two slots for the first hand slot; a tap on a stopped slot,
    // through the pointer, flies its turret card into that hand slot and resumes the game.
    [Fact]
    public void The_level_start_opens_two_slots_and_a_tap_puts_the_card_in_the_reserved_slot()
    {
        using var host = GameHost.Boot();
        GameHost.StartLevel(host);

        Assert.True(GameHost.Game.IsPaused);
        Assert.True(Window.Opened);
        Assert.Same(Battle.Slot(0), Window.CurrentCardButton);
        Lottery.WaitForStop(host);
        var active = Lottery.ActiveSlots();
        Assert.Equal(2, active.Count);
        Assert.All(active, s => Assert.IsAssignableFrom<TurretCardConfigBase>(s.TargetConfig));
        Assert.NotEqual(active[0].TargetConfig!.Id, active[1].TargetConfig!.Id);

        var card = active[1].TargetConfig!;
        Lottery.Tap(host, active[1]);
        Assert.False(GameHost.Game.IsPaused);
        host.StepSeconds(Lottery.LandSeconds);

        Assert.Same(card, Battle.Slot(0).CardConfig);
        Assert.True(Battle.Slot(1).IsFree);
        Assert.False(Window.Opened);
        Assert.Null(Window.CurrentCardButton);
        Assert.True(host.World.Clock.TimeScale > 0f);
    }

    // A full bar later in the level opens every slot for the first free hand slot, with its sound.
    [Fact]
    public void A_full_bar_pauses_and_opens_every_slot_for_the_first_free_hand_slot()
    {
        using var host = GameHost.Boot();
        GameHost.StartLevelSkippingLottery(host);
        Battle.Deal(0, Gun);
        var opened = Plays(host, "OpenWindow");

        CurrencyManager.Coins.Add(40);
        host.Step();

        Assert.True(GameHost.Game.IsPaused);
        Assert.True(Window.Opened);
        Assert.Same(Battle.Slot(1), Window.CurrentCardButton);
        Assert.Equal(LotterySlots, Lottery.ActiveSlots().Count);
        Assert.Equal(opened + 1, Plays(host, "OpenWindow"));
    }

    // With every hand slot taken the bar opens a lottery of boosters only (a free reroll keeps it so);
    // the booster taken goes to every turret of its slot's target type, each with its own copy, and
    // nothing enters the hand.
    [Fact]
    public void A_full_hand_gets_boosters_only_and_a_booster_goes_to_every_turret_of_the_target_type()
    {
        using var host = Battle.Start();
        var guns = new[] { Battle.Place(host, Gun, 0, 0), Battle.Place(host, Gun, 2, 0) };
        var missile = Battle.Place(host, Missile, 4, 0);
        FillHand();
        var hand = GameHost.Gameplay.CardsRoster!.CardButtons.Select(b => b.CardConfig).ToList();

        CurrencyManager.Coins.Add(30);
        CurrencyManager.Coins.Add(10);
        Assert.True(Window.Opened);
        Assert.Null(Window.CurrentCardButton);
        Lottery.WaitForStop(host);
        Assert.True(Window._rerollButton!.Interactable);
        Lottery.Tap(host, Window._rerollButton);
        Lottery.WaitForStop(host);

        Assert.All(Lottery.Slots, s => Assert.IsAssignableFrom<BoosterCardConfig>(s.TargetConfig));
        var chosen = Lottery.Slots.First(s => s.TargetTurret!.TypeOfTurret == Gun);
        var booster = (BoosterCardConfig)chosen.TargetConfig!;
        Lottery.Tap(host, chosen);
        host.StepSeconds(0.2f);

        var copies = guns.Select(g => Assert.Single(g.CurrentBoosters)).ToList();
        Assert.All(copies, c => Assert.Equal(booster.Id, c.Id));
        Assert.All(copies, c => Assert.NotSame(booster, c));
        Assert.NotSame(copies[0], copies[1]);
        Assert.Same(guns[0], copies[0].BoosterOwner);
        Assert.Empty(missile.CurrentBoosters);
        Assert.Equal(hand, GameHost.Gameplay.CardsRoster!.CardButtons.Select(b => b.CardConfig).ToList());
        Assert.False(Window.Opened);
        Assert.False(GameHost.Game.IsPaused);
        Assert.Equal(40, (int)CurrencyManager.Coins);
    }

    // The spin button is usable only with a free hand slot and 30 coins; a spin takes exactly 30.
    [Theory]
    [InlineData(true, 29, false)]
    [InlineData(true, 30, true)]
    [InlineData(false, 35, false)]
    public void The_spin_button_needs_a_free_slot_and_30_coins_and_takes_exactly_30(bool freeSlot, int coins, bool spins)
    {
        using var host = Battle.Start();
        if (freeSlot)
        {
            Battle.Deal(0, Gun);
        }
        else
        {
            FillHand();
        }

        CurrencyManager.Coins.Add(coins);
        host.Step();
        var button = Interface.Instance!.GetComponentInChildren<LotteryButton>()!;
        Assert.Equal(spins, button._button!.Interactable);

        Lottery.Tap(host, button);

        Assert.Equal(spins, Window.Opened);
        Assert.Equal(spins, GameHost.Game.IsPaused);
        Assert.Equal(spins ? coins - 30 : coins, (int)CurrencyManager.Coins);
        Assert.Equal(spins ? Battle.Slot(1) : null, Window.CurrentCardButton);
        if (spins)
        {
            Lottery.WaitForStop(host);
            Assert.Equal(LotterySlots, Lottery.ActiveSlots().Count);
        }
    }

    // The reroll button charges nothing, rolls every slot again, and is usable by the coins held
    // when the cards were last set up, not by the coins held now.
    [Fact]
    public void A_reroll_is_free_and_follows_the_coins_held_at_the_last_set_up()
    {
        using var host = Battle.Start();
        CurrencyManager.Coins.Add(30);
        GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        Lottery.WaitForStop(host);
        var reroll = Window._rerollButton!;
        Assert.True(reroll.Interactable);

        CurrencyManager.Coins.Remove(30);
        host.Step();
        Assert.True(reroll.Interactable);
        var clicks = Plays(host, "Click");
        Lottery.Tap(host, reroll);

        Assert.All(Lottery.Slots, s => Assert.True(s.IsRolling));
        Assert.Equal(clicks + 1, Plays(host, "Click"));
        Assert.Equal(0, (int)CurrencyManager.Coins);
        Lottery.WaitForStop(host);
        Assert.False(reroll.Interactable);
        Assert.True(GameHost.Game.IsPaused);
    }

    // A reroll while a slot still rolls does nothing.
    [Fact]
    public void A_reroll_while_the_slots_roll_changes_nothing()
    {
        using var host = Battle.Start();
        GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        host.StepUntil(() => Lottery.Slots[0].IsRolling);
        var targets = Lottery.Slots.Select(s => s.TargetConfig).ToList();

        Window.ClickReroll();
        Window.SetUpCards(CardsConfig.RandomizeType.OnlyBoosters);

        Assert.Equal(targets, Lottery.Slots.Select(s => s.TargetConfig).ToList());
    }

    // The first slot stops after one roll, the second after two, the third after three, each with
    // the stop sound and a light tap; the spinning sound ends with the third. At the level start the
    // hidden third slot still rolls and ends the sound, silently.
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void Slots_stop_in_turn_and_the_third_ends_the_spinning_sound(bool levelStart, int stopSounds)
    {
        using var host = Battle.Start();
        var stops = Plays(host, "SlotStop");
        var taps = HapticsService.Current.LightTaps;
        if (levelStart)
        {
            GameHost.Gameplay.CardsRoster!.UpdateRoster();
        }
        else
        {
            GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        }

        Assert.True(host.StepUntil(() => Lottery.Slots[0].IsRolling));
        var stoppedAt = new int[LotterySlots];
        for (var frame = 1; frame <= 60 * 3; frame++)
        {
            host.Step();
            for (var i = 0; i < LotterySlots; i++)
            {
                if (stoppedAt[i] == 0 && !Lottery.Slots[i].IsRolling)
                {
                    stoppedAt[i] = frame;
                    Assert.Equal(i < 2, Recorder(host).CountPlaying("SlotsSpin") > 0);
                }
            }
        }

        // One roll is the first slot's whole spin; the others take two and three of them.
        var roll = stoppedAt[0];
        Assert.InRange(roll, LotteryCards.RollSeconds * 60f - 1f, LotteryCards.RollSeconds * 60f + 2f);
        Assert.InRange(stoppedAt[1], 2 * roll - 1, 2 * roll + 1);
        Assert.InRange(stoppedAt[2], 3 * roll - 1, 3 * roll + 1);

        Assert.Equal(0, Recorder(host).CountPlaying("SlotsSpin"));
        Assert.Equal(stops + stopSounds, Plays(host, "SlotStop"));
        Assert.Equal(taps + stopSounds, HapticsService.Current.LightTaps);
    }

    // With no turret on the grid every pick is an unlocked turret that is not a defence, even with
    // everything unlocked; once a turret stands, boosters and defences come up too.
    [Fact]
    public void Without_a_turret_on_the_grid_only_attack_turrets_are_offered()
    {
        using var host = Battle.Start();
        foreach (var card in CardsConfig.Instance!.AllCards)
        {
            Saves.Methods.UnlockCard(card.Id);
        }

        GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        var offered = Spins(host, 15);
        Assert.All(offered, c => Assert.True(c is TurretCardConfigBase { TypeOfCard: not CardConfigBase.CardType.Defend }, c.Id));

        Window.Hide();
        GameHost.Game.SetPause(false);
        Battle.Place(host, Gun, 2, 1);
        GameHost.Gameplay.OpenLoteryForFirstFreeCard();
        offered = Spins(host, 15);
        Assert.Contains(offered, c => c is BoosterCardConfig);
        Assert.Contains(offered, c => c.TypeOfCard == CardConfigBase.CardType.Defend);
    }

    private static List<CardConfigBase> Spins(TestHost host, int spins)
    {
        var offered = new List<CardConfigBase>();
        for (var i = 0; i < spins; i++)
        {
            Lottery.WaitForStop(host);
            offered.AddRange(Lottery.Slots.Select(s => s.TargetConfig!));
            Window.SetUpCards();
        }

        return offered;
    }

    // Only the first tap of an opening takes a card: a quick second tap on another slot gives nothing.
    [Fact]
    public void A_second_tap_takes_nothing_more()
    {
        using var host = GameHost.Boot();
        GameHost.Game.StartLevel();
        Lottery.WaitForStop(host);
        var active = Lottery.ActiveSlots();
        var first = active[0].TargetConfig;

        Lottery.Tap(host, active[0]);
        Lottery.Tap(host, active[1]);
        host.StepSeconds(Lottery.LandSeconds);

        Assert.Same(first, Battle.Slot(0).CardConfig);
        Assert.True(Battle.Slot(1).IsFree);
        Assert.False(Window.Opened);
    }

    // A bar that fills while the taken card is still flying lands that card first, so the new
    // lottery reserves the next hand slot and the game stays paused for it.
    [Fact]
    public void A_bar_filling_during_the_flight_lands_the_card_and_reserves_the_next_slot()
    {
        using var host = GameHost.Boot();
        GameHost.Game.StartLevel();
        Lottery.WaitForStop(host);
        var first = Lottery.ActiveSlots()[0].TargetConfig;
        Lottery.Tap(host, Lottery.ActiveSlots()[0]);
        Assert.True(Window.Opened);

        CurrencyManager.Coins.Add(40);

        Assert.Same(first, Battle.Slot(0).CardConfig);
        Assert.Same(Battle.Slot(1), Window.CurrentCardButton);
        Assert.True(Window.Opened);
        host.StepSeconds(Lottery.LandSeconds);
        Assert.True(Window.Opened);
        Assert.True(GameHost.Game.IsPaused);

        var second = Lottery.Take(host);
        Assert.Same(second, Battle.Slot(1).CardConfig);
        Assert.False(GameHost.Game.IsPaused);
    }

    // A lottery with nothing to offer (no booster unlocked, a full hand) closes at once instead of
    // leaving the game paused.
    [Fact]
    public void A_lottery_with_nothing_to_offer_closes_and_resumes()
    {
        using var host = Battle.Start();
        FillHand();
        Saves.Data.UnlockedCards = new List<string> { "card_machinegun" };

        CurrencyManager.Coins.Add(40);

        Assert.False(Window.Opened);
        Assert.False(GameHost.Game.IsPaused);
        Assert.True(host.Log.Contains("[Lottery] No card to offer"));
    }
}
