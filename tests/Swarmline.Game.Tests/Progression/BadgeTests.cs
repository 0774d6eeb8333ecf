/*
 * Boots the real game for each test and checks when the badges on the menu's turret, station and
 * booster tabs are lit. A test first puts the save data or card prices into the state it needs,
 * collects the live menu objects with Build, then changes the crystals and reads each badge's
 * active flag. The crystal change is what makes the badges look again, so levels and prices have
 * to be set before it. Saves, currencies and configs are reached through statics, which is why
 * booting the host comes first in every test.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Progression;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Progression;

public class BadgeTests
{
    /// <summary>
    /// The fields start as null! because Build fills all of them in its object initializer; an
    /// instance made any other way would hold nulls.
    /// </summary>
    private sealed class Shopfront
    {
        public MenuUpgradePanel Turrets = null!;
        public StationUpgradePanel Station = null!;
        public BoostersUnlockPanel Boosters = null!;
        public Notificator TurretsBadge = null!;
        public Notificator StationBadge = null!;
        public Notificator BoostersBadge = null!;
        public NotificatorsManager Manager = null!;
    }

    /// <summary>
    /// Makes a badge by hand on the shop canvas, outside the menu's own three. A null checkIn is
    /// allowed and stands for a badge with no object to ask.
    /// </summary>
    private static Notificator Badge(SceneObject? checkIn)
    {
        var badge = MenuKit.Badge(Shop.Canvas, new Vector2(0.5f), Vector2.Zero, 60f).AddComponent<Notificator>();
        badge.checkIn = checkIn;
        return badge;
    }

    // The menu's three shop panels, closed while the battle tab is open, and the badges on their tabs.
    private static Shopfront Build(TestHost host) => new()
    {
        Turrets = Menu.View.UpgradePanel!,
        Station = Menu.View.GetComponentInChildren<StationUpgradePanel>(includeInactive: true)!,
        Boosters = Menu.View.BoostersUnlockPanel!,
        TurretsBadge = Shop.Badge(MenuView.TabType.TowersUpgrade),
        StationBadge = Shop.Badge(MenuView.TabType.StationUpgrade),
        BoostersBadge = Shop.Badge(MenuView.TabType.BoostersUpgrade),
        Manager = Menu.View.GetComponentInChildren<NotificatorsManager>(includeInactive: true)!,
    };

    /// <summary>
    /// Writes the top levels straight into the save data, so no crystals are spent and the next
    /// crystal change is what brings the badge up to date.
    /// </summary>
    private static void MaxStation()
    {
        var config = StationUpgradeConfig.Instance!;
        Saves.Data.StationArmorLvl = config.GetGrade(StationUpgradeConfig.StationGradeType.Armor)!.MaxLevels;
        Saves.Data.StationDamageLvl = config.GetGrade(StationUpgradeConfig.StationGradeType.Damage)!.MaxLevels;
    }

    /// <summary>
    /// Takes the lower of the two tracks' prices at their saved levels, since one affordable track
    /// is enough to light the station badge.
    /// </summary>
    private static int CheapestStationPrice()
    {
        var config = StationUpgradeConfig.Instance!;
        return System.Math.Min(
            config.GetGrade(StationUpgradeConfig.StationGradeType.Armor)!.GetCurrentValue(Saves.Data.StationArmorLvl).price,
            config.GetGrade(StationUpgradeConfig.StationGradeType.Damage)!.GetCurrentValue(Saves.Data.StationDamageLvl).price);
    }

    // Earning crystals shows the badges of the panels that can now sell something; spending them hides those that no longer can.
    [Fact]
    public void Badges_follow_every_crystal_change()
    {
        using var host = GameHost.Boot();
        Shop.SetCrystals(0);
        var menu = Build(host);
        Assert.False(menu.TurretsBadge.SceneObject.ActiveSelf);
        Assert.False(menu.StationBadge.SceneObject.ActiveSelf);
        Assert.False(menu.BoostersBadge.SceneObject.ActiveSelf);

        // The turret badge is lit at 30 and dark at 29 after the removal below, which pins the
        // cheapest turret upgrade at exactly 30 crystals. The station's expectation is computed
        // from its config, so it holds on either side of 30.
        Shop.SetCrystals(30);
        Assert.True(menu.TurretsBadge.SceneObject.ActiveSelf);
        Assert.Equal(CheapestStationPrice() <= 30, menu.StationBadge.SceneObject.ActiveSelf);

        CurrencyManager.Crystals.Remove(1);
        Assert.False(menu.TurretsBadge.SceneObject.ActiveSelf);

        Shop.SetCrystals(1000);
        Assert.True(menu.TurretsBadge.SceneObject.ActiveSelf);
        Assert.True(menu.StationBadge.SceneObject.ActiveSelf);
        Assert.True(menu.BoostersBadge.SceneObject.ActiveSelf);

        // Coins never make the badges ask again.
        Shop.SetCrystals(0);
        // Lit by hand against what zero crystals would give: if adding coins caused a check, the
        // badge would go dark and the last assertion would fail.
        menu.TurretsBadge.SceneObject.SetActive(true);
        CurrencyManager.Coins.Add(500);
        Assert.True(menu.TurretsBadge.SceneObject.ActiveSelf);
    }

    // A station whose tracks are all at their last level has nothing to sell, whatever the crystals.
    [Fact]
    public void A_fully_upgraded_station_shows_no_badge()
    {
        using var host = GameHost.Boot();
        MaxStation();
        var menu = Build(host);

        Shop.SetCrystals(100000);

        Assert.False(menu.StationBadge.SceneObject.ActiveSelf);
        // The lit turret badge shows that the crystal change did reach the badges, so the dark
        // station badge comes from its levels and not from a missed event.
        Assert.True(menu.TurretsBadge.SceneObject.ActiveSelf);
    }

    // Turrets at the top level sell nothing either, so they light no badge.
    [Fact]
    public void Turrets_at_the_top_level_show_no_badge()
    {
        using var host = GameHost.Boot();
        foreach (var type in System.Enum.GetValues<TurretCardConfigBase.TurretType>())
        {
            // None is an enum value with no turret behind it, so it gets no level.
            if (type != TurretCardConfigBase.TurretType.None)
            {
                Shop.SetLevel(type, TurretCardConfigBase.MaxUpgradeLevel);
            }
        }

        var menu = Build(host);
        Shop.SetCrystals(100000);

        Assert.False(menu.TurretsBadge.SceneObject.ActiveSelf);
    }

    // The booster badge lights when only a later booster is affordable, while the target's button stays disabled.
    [Fact]
    public void A_later_affordable_booster_lights_the_badge_but_not_the_button()
    {
        using var host = GameHost.Boot();
        var boosters = CardsConfig.Instance!.BoosterCards;
        // Needs a locked booster with at least three more after it in the catalogue; otherwise the
        // indexing below throws.
        var first = System.Array.FindIndex(boosters, c => !Saves.Methods.IsCardUnlocked(c.Id));
        // With the 10 crystals given later, the target at 500 is out of reach while the one three
        // places on, at 5, can be paid for.
        boosters[first].Price = 500;
        boosters[first + 3].Price = 5;
        var menu = Build(host);
        Shop.BoosterPanel(host);

        Shop.SetCrystals(10);

        Assert.True(menu.BoostersBadge.SceneObject.ActiveSelf);
        Assert.Same(menu.Boosters.BoosterRows[first], menu.Boosters.TargetBooster);
        Assert.False(menu.Boosters.currentBoosterInfoBlock.UnlcokButton.Button!.Interactable);
    }

    // A badge with nothing to ask keeps whatever it showed.
    [Fact]
    public void A_badge_without_a_panel_keeps_its_look()
    {
        using var host = GameHost.Boot();
        var menu = Build(host);
        var loose = Badge(null);
        var empty = Badge(host.World.CreateObject("Nothing"));
        // The two badges start in opposite states, so a check that wrongly forced either look
        // would fail one of the assertions.
        loose.SceneObject.SetActive(true);
        empty.SceneObject.SetActive(false);

        loose.Check();
        empty.Check();
        Shop.SetCrystals(0);

        Assert.True(loose.SceneObject.ActiveSelf);
        Assert.False(empty.SceneObject.ActiveSelf);
        // Badges made by hand do not join the manager's list, which still holds just the menu's
        // three.
        Assert.Equal(3, menu.Manager.Notificators.Count);
    }

    // A crystal gain while the booster panel is closed shows on its button when it opens again.
    [Fact]
    public void The_booster_button_catches_up_with_crystals_earned_while_closed()
    {
        using var host = GameHost.Boot();
        Shop.SetCrystals(0);
        var panel = Shop.BoosterPanel(host);
        // The same button object is read before closing and after reopening, so the change seen is
        // in its state and not in a rebuilt button.
        var button = panel.currentBoosterInfoBlock.UnlcokButton.Button!;
        Assert.False(button.Interactable);
        Shop.Leave(host);

        Shop.SetCrystals(1000);
        Shop.BoosterPanel(host);

        Assert.True(button.Interactable);
    }
}
