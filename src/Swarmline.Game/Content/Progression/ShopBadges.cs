using System.Numerics;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Progression;

/// <summary>The badges on the menu's shop tabs and the manager that refreshes them.</summary>
public static class ShopBadges
{
    /// <summary>Reference units across a tab badge.</summary>
    public const float Size = 56f;

    /// <summary>A badge at the top right corner of <paramref name="tab"/> that asks <paramref name="panel"/>.</summary>
    public static Notificator Hang(SceneObject tab, Component panel)
    {
        var badge = MenuKit.Badge(tab, new Vector2(1f, 1f), new Vector2(-Size * 0.4f, -Size * 0.4f), Size).AddComponent<Notificator>();
        badge.checkIn = panel.SceneObject;
        badge.SceneObject.SetActive(false);
        return badge;
    }

    /// <summary>A badge on each shop tab, asking that tab's panel.</summary>
    public static void HangOnTabs(MenuTab[] tabs, Component turrets, Component station, Component boosters)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            Component? panel = tabs[i].Tab switch
            {
                MenuView.TabType.TowersUpgrade => turrets,
                MenuView.TabType.StationUpgrade => station,
                MenuView.TabType.BoostersUpgrade => boosters,
                _ => null,
            };
            if (panel is not null)
            {
                Hang(tabs[i].SceneObject, panel);
            }
        }
    }

    /// <summary>The manager, created once every badge hangs, since it gathers them on creation.</summary>
    public static NotificatorsManager CreateManager(SceneObject parent) =>
        parent.World.CreateObject("[NotificatorsManager]", parent).AddComponent<NotificatorsManager>();
}
