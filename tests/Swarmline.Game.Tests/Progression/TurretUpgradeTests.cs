using System.Linq;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Audio;
using Xunit;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Progression;

public class TurretUpgradeTests
{
    private const TurretType Gun = TurretType.Machinegun;

    // The next upgrade costs 30 crystals at level 0, rising by 90 over eight levels (truncated), and shows on the window's buy button.
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 41)]
    [InlineData(2, 52)]
    [InlineData(3, 63)]
    [InlineData(4, 75)]
    [InlineData(5, 86)]
    [InlineData(6, 97)]
    [InlineData(7, 108)]
    [InlineData(8, 120)]
    public void The_window_sells_the_next_level_at_the_price_of_the_table(int level, int price)
    {
        using var host = GameHost.Boot();
        Shop.SetLevel(Gun, level);
        var panel = Shop.TurretPanel(host);

        Shop.Tap(host, Shop.Item(panel, Gun));

        Assert.True(Shop.Window.Opened);
        Assert.Equal($"upgrade <size=48><sprite=0>{price}</size>", Shop.Window._priceText!.Value);
        Assert.Equal(price, Battle.Card(Gun).GetUpgradePrice());
    }

    // A card locked until three levels are completed says it opens at level 4 and unlocks once the third is done, at the next list load.
    [Fact]
    public void A_card_with_unlock_level_3_opens_after_three_completed_levels()
    {
        using var host = GameHost.Boot();
        var freezer = Battle.Card(TurretType.Freezer);
        Assert.Equal(3, freezer.LevelToUnlock);
        Saves.Data.GameLevel = 2;
        var panel = Shop.TurretPanel(host);
        var item = Shop.Item(panel, TurretType.Freezer);

        Assert.True(Shop.Shown(item._lockedPanel));
        Assert.Equal("Unlock\nat level 4", item._priceLabel!.Value);
        Assert.False(Shop.Shown(item._statsHolder));
        Assert.False(Saves.Methods.IsCardUnlocked(freezer.Id));
        Shop.Tap(host, item);
        Assert.False(Shop.Window.Opened);

        Saves.Data.GameLevel = 3;
        Shop.Leave(host);
        Shop.TurretPanel(host);
        item = Shop.Item(panel, TurretType.Freezer);

        Assert.True(Saves.Methods.IsCardUnlocked(freezer.Id));
        Assert.False(Shop.Shown(item._lockedPanel));
        Assert.True(Shop.Shown(item._statsHolder));
    }

    // Completing the third level unlocks that card as the result window opens, and the list shows it open.
    [Fact]
    public void The_third_completed_level_unlocks_the_card_at_the_level_end()
    {
        using var host = GameHost.Boot();
        Saves.Data.GameLevel = 2;
        GameHost.StartLevelSkippingLottery(host);
        GameHost.Enemies.ResetEnemies();

        GameHost.Game.TryToCompleteLevel(GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);

        Assert.True(Menu.Windows.LevelComplete!.Opened);
        Assert.True(Saves.Methods.IsCardUnlocked(Battle.Card(TurretType.Freezer).Id));
        GameHost.Game.StopGameplay();
        host.Step();
        var item = Shop.Item(Shop.TurretPanel(host), TurretType.Freezer);
        Assert.False(Shop.Shown(item._lockedPanel));
    }

    // Unlocking goes in catalogue order and names the last card it unlocked; a second call finds nothing new.
    [Fact]
    public void Unlocking_towers_returns_the_last_card_it_unlocked()
    {
        using var host = GameHost.Boot();

        var last = MenuUpgradePanel.TryToUnlockTowers(4);

        Assert.Equal(TurretType.TowerShield, last!.TypeOfTurret);
        var unlocked = Saves.Data.UnlockedCards!;
        Assert.Equal(new[] { "card_laser", "card_freezer", "card_tower_shield" }, unlocked.Skip(unlocked.Count - 3));
        Assert.Null(MenuUpgradePanel.TryToUnlockTowers(4));
    }

    // At level 0 the window compares level 1 with level 2, stat by stat.
    [Fact]
    public void The_window_shows_levels_1_and_2_for_a_new_turret()
    {
        using var host = GameHost.Boot();
        var panel = Shop.TurretPanel(host);

        Shop.Tap(host, Shop.Item(panel, Gun));

        var window = Shop.Window;
        Assert.Equal("1\nlvl", window._fromCard.LevelLabel!.Value);
        Assert.Equal("2\nlvl", window._toCard.LevelLabel!.Value);
        var card = Battle.Card(Gun);
        Assert.Equal(card.GetBasicLeveledValue(TurretCardConfigBase.StatType.Damage, 0).ToString(System.Globalization.CultureInfo.InvariantCulture), window._fromCard.StatsLabels.PowerLabel!.Value);
        Assert.Equal(card.GetBasicLeveledValue(TurretCardConfigBase.StatType.Damage, 1).ToString(System.Globalization.CultureInfo.InvariantCulture), window._toCard.StatsLabels.PowerLabel!.Value);
        Assert.NotEqual(window._fromCard.StatsLabels.PowerLabel.Value, window._toCard.StatsLabels.PowerLabel.Value);
    }

    // Below the price the buy button cannot be used: a tap on it takes nothing and changes no level.
    [Fact]
    public void The_buy_button_is_disabled_below_the_price()
    {
        using var host = GameHost.Boot();
        Shop.SetCrystals(29);
        var panel = Shop.TurretPanel(host);
        Shop.Tap(host, Shop.Item(panel, Gun));

        Assert.False(Shop.Window._buyButton!.Interactable);
        Shop.Tap(host, Shop.Window._buyButton);

        Assert.Equal(29, (int)CurrencyManager.Crystals);
        Assert.Equal(0, Shop.Level(Gun));
    }

    // A purchase takes the price, raises the saved level, plays the unlock sound and moves the window on to the next level.
    [Fact]
    public void Buying_raises_the_level_and_shows_the_next_one()
    {
        using var host = GameHost.Boot();
        Shop.SetCrystals(100);
        var panel = Shop.TurretPanel(host);
        Shop.Tap(host, Shop.Item(panel, Gun));

        Shop.Tap(host, Shop.Window._buyButton!);

        Assert.Equal(70, (int)CurrencyManager.Crystals);
        Assert.Equal(1, Shop.Level(Gun));
        Assert.True(Shop.Window.Opened);
        Assert.Equal("2\nlvl", Shop.Window._fromCard.LevelLabel!.Value);
        Assert.Equal("upgrade <size=48><sprite=0>41</size>", Shop.Window._priceText!.Value);
        Assert.Equal("2\nlvl", Shop.Item(panel, Gun)._levelLabel!.Value);
        var recorder = (RecordingAudioBackend)host.World.GetOrCreate<AudioSystem>().Backend;
        var unlockClips = AudioManager.Instance!._sounds.First(s => s.Type == AudioManager.SoundType.UnlockCard).Clip.Select(c => c.Name).ToList();
        Assert.Contains(recorder.Records, r => r.Kind == AudioRecordKind.Play && unlockClips.Contains(r.Clip));
    }

    // The purchase that reaches level 9 closes the window; the card shows the max panel and background, and tapping it opens nothing.
    [Fact]
    public void Reaching_the_top_level_closes_the_window_and_locks_the_card_at_max()
    {
        using var host = GameHost.Boot();
        Shop.SetCrystals(500);
        Shop.SetLevel(Gun, 8);
        var panel = Shop.TurretPanel(host);
        Shop.Tap(host, Shop.Item(panel, Gun));

        Shop.Tap(host, Shop.Window._buyButton!);

        Assert.False(Shop.Window.Opened);
        Assert.Equal(9, Shop.Level(Gun));
        Assert.Equal(380, (int)CurrencyManager.Crystals);
        var item = Shop.Item(panel, Gun);
        Assert.True(Shop.Shown(item._maxPanel));
        Assert.False(Shop.Shown(item._canUpgradeBadge));
        Assert.Equal(item._backs.Max, item.GetComponent<Platform.UI.Image>()!.Color);

        Shop.Tap(host, item);

        Assert.False(Shop.Window.Opened);
        Assert.False(item.WasSelected);
        Assert.Equal(380, (int)CurrencyManager.Crystals);
    }

    // Esc closes the upgrade window before it would ask about quitting.
    [Fact]
    public void Esc_closes_the_upgrade_window()
    {
        using var host = GameHost.Boot();
        var panel = Shop.TurretPanel(host);
        Shop.Tap(host, Shop.Item(panel, Gun));

        host.Pointer.KeyDown(Platform.Input.Key.Escape);
        host.Step();
        host.Pointer.KeyUp(Platform.Input.Key.Escape);
        host.Step();

        Assert.False(Shop.Window.Opened);
        Assert.False(Menu.Windows.Quit!.Opened);
    }

    // Seven turret cards make three rows; the last holds one card and two empty fillers.
    [Fact]
    public void Seven_cards_make_three_rows_with_two_fillers()
    {
        using var host = GameHost.Boot();
        var config = CardsConfig.Instance!;
        config.TurretCards = config.TurretCards.Take(7).ToArray();

        var panel = Shop.TurretPanel(host);

        var root = panel._cardsRoot!.Transform;
        Assert.Equal(3, root.ChildCount);
        var last = root.GetChild(2);
        Assert.Equal(3, last.ChildCount);
        Assert.NotNull(last.GetChild(0).SceneObject.GetComponent<UpgradeCardItem>());
        Assert.Null(last.GetChild(1).SceneObject.GetComponent<UpgradeCardItem>());
        Assert.Null(last.GetChild(2).SceneObject.GetComponent<UpgradeCardItem>());
        Assert.Equal(7, panel.CardItems.Count);

        // A reload keeps rows of three, though the spawn count runs on.
        Shop.Leave(host);
        Shop.TurretPanel(host);
        Assert.Equal(3, root.ChildCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(3, root.GetChild(i).ChildCount));
    }

    // An affordable upgrade lights the card's badge and level colour; a locked card shows neither.
    [Fact]
    public void A_card_marks_an_affordable_upgrade()
    {
        using var host = GameHost.Boot();
        Shop.SetCrystals(30);
        var panel = Shop.TurretPanel(host);

        var gun = Shop.Item(panel, Gun);
        Assert.True(Shop.Shown(gun._canUpgradeBadge));
        Assert.Equal(gun._levelHolderUpgradeColor, gun._levelHolder!.Color);
        var acid = Shop.Item(panel, TurretType.Acid);
        Assert.False(Shop.Shown(acid._canUpgradeBadge));
        Assert.False(Shop.Shown(acid._levelHolder));
        Assert.Equal(acid._backs.Locked, acid.GetComponent<Platform.UI.Image>()!.Color);

        Shop.SetCrystals(29);
        panel.LoadCards();
        gun = Shop.Item(panel, Gun);
        Assert.False(Shop.Shown(gun._canUpgradeBadge));
        Assert.Equal(gun._levelHolderBaseColor, gun._levelHolder!.Color);
    }

    // An upgrade bought in the menu raises the damage of that turret kind in the next battle.
    [Fact]
    public void An_upgrade_bought_in_the_menu_raises_the_damage_in_the_next_battle()
    {
        using var host = GameHost.Boot();
        var card = Battle.Card(Gun);
        var mergeLevel0 = card.TurretStats.Damage.LevelMultipliers[0];
        var before = mergeLevel0 * card.GetBasicLeveledValue(TurretCardConfigBase.StatType.Damage, 0);
        Shop.SetCrystals(30);
        var panel = Shop.TurretPanel(host);
        Shop.Tap(host, Shop.Item(panel, Gun));
        Shop.Tap(host, Shop.Window._buyButton!);
        Shop.Window.Hide();

        GameHost.StartLevelSkippingLottery(host);
        GameHost.Enemies.ResetEnemies();
        host.Step();
        var turret = Battle.Place(host, Gun, 2, 1);

        var after = turret.GetStatValue(TurretCardConfigBase.StatType.Damage);
        Assert.Equal(mergeLevel0 * card.GetBasicLeveledValue(TurretCardConfigBase.StatType.Damage, 1), after, 3);
        Assert.True(after > before, $"damage {after} did not rise above {before}");
    }
}
