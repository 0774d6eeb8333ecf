using System.Linq;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.Support;

/// <summary>The menu's shop panels as a player meets them: a tap on the tab opens the panel, taps on its buttons buy.</summary>
internal static class Shop
{
    public static SceneObject Canvas => Interface.Instance!.SceneObject;

    public static UpgradeTowerWindow Window => Interface.Instance!.Windows.UpgradeTower!;

    /// <summary>Sets the crystals held to exactly <paramref name="amount"/>.</summary>
    public static void SetCrystals(int amount) => CurrencyManager.Crystals.Add(amount - CurrencyManager.Crystals);

    public static MenuTab Tab(MenuView.TabType tab) => Menu.View.tabButtons.Single(b => b.Tab == tab);

    /// <summary>Taps a tab of the menu and waits for its panel to fade in.</summary>
    public static T Open<T>(TestHost host, MenuView.TabType tab) where T : Component
    {
        host.StepUntil(() => !Menu.View.InTransition, maxFrames: 120);
        Menu.Click(host, Tab(tab).SceneObject);
        var panel = Menu.View.GetComponentInChildren<T>(includeInactive: true)!;
        Assert.True(panel.SceneObject.ActiveInHierarchy, typeof(T).Name + " did not open");
        host.StepSeconds(0.4f);
        return panel;
    }

    /// <summary>Goes back to the battle tab, closing whichever shop panel was open.</summary>
    public static void Leave(TestHost host) => Open<BattlePanel>(host, MenuView.TabType.Battle);

    public static MenuUpgradePanel TurretPanel(TestHost host) => Open<MenuUpgradePanel>(host, MenuView.TabType.TowersUpgrade);

    public static StationUpgradePanel StationPanel(TestHost host) => Open<StationUpgradePanel>(host, MenuView.TabType.StationUpgrade);

    public static BoostersUnlockPanel BoosterPanel(TestHost host) => Open<BoostersUnlockPanel>(host, MenuView.TabType.BoostersUpgrade);

    /// <summary>The badge on a tab.</summary>
    public static Notificator Badge(MenuView.TabType tab) => Tab(tab).GetComponentInChildren<Notificator>(includeInactive: true)!;

    public static UpgradeCardItem Item(MenuUpgradePanel panel, TurretCardConfigBase.TurretType type) =>
        panel.CardItems.Single(i => ((TurretCardConfigBase)i.Config!).TypeOfTurret == type);

    public static int Level(TurretCardConfigBase.TurretType type) => Saves.Data.TurretsLevels![type];

    public static void SetLevel(TurretCardConfigBase.TurretType type, int level) => Saves.Data.TurretsLevels![type] = level;

    public static Vector2 ScreenOf(Component c)
    {
        var r = c.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>A press and release on the middle of a component's rectangle; the target must be the topmost thing there.</summary>
    public static void Tap(TestHost host, Component target)
    {
        Assert.True(target.SceneObject.ActiveInHierarchy, target.Name + " is not shown");
        host.Press(ScreenOf(target));
        host.Step();
        host.Release();
        host.Step();
    }

    public static bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    public static bool Shown(Component? c) => c is not null && c.SceneObject.ActiveInHierarchy;
}
