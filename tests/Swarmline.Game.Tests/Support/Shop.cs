using System.Linq;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Progression;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.Support;

/// <summary>The menu's shop panels as a player meets them: built on the interface, opened, and tapped through the pointer.</summary>
internal static class Shop
{
    public static SceneObject Canvas => Interface.Instance!.SceneObject;

    public static UpgradeTowerWindow Window => Interface.Instance!.GetWindow<UpgradeTowerWindow>()!;

    /// <summary>Sets the crystals held to exactly <paramref name="amount"/>.</summary>
    public static void SetCrystals(int amount) => CurrencyManager.Crystals.Add(amount - CurrencyManager.Crystals);

    /// <summary>The turret panel on the interface, under the upgrade window so the window covers it when open.</summary>
    public static MenuUpgradePanel TurretPanel(TestHost host)
    {
        var panel = UpgradeCardTemplates.BuildPanel(Canvas, 0f, 0f);
        Window.Transform.SetAsLastSibling();
        host.Step();
        return panel;
    }

    public static StationUpgradePanel StationPanel(TestHost host)
    {
        var panel = StationPanelTemplate.BuildPanel(Canvas, 0f, 0f);
        host.Step();
        return panel;
    }

    /// <summary>The booster panel, built and scrolled as when it first shows.</summary>
    public static BoostersUnlockPanel BoosterPanel(TestHost host)
    {
        var panel = BoosterPanelTemplate.BuildPanel(Canvas, 0f, 0f);
        host.Step(3);
        return panel;
    }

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
