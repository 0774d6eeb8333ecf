/*
 * Boots the game at several window sizes and compares the screen rectangles of its interface with
 * the window and with each other. The window size is set before the level starts or a window
 * opens, and frames are stepped before anything is measured, so the rectangles belong to that
 * size. One test covers the play view together with the station seen through the camera, the other
 * the result, settings and shop panels. Edges get half a pixel of slack to absorb rounding.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class HudLayoutTests
{
    /// <summary>
    /// These must equal the names of scene objects directly under the gameplay view; a renamed or
    /// more deeply nested piece is not found and fails the count check.
    /// </summary>
    private static readonly string[] Pieces = { "Level", "Wave", "Settings", "Speed", "Coins", "Exp", "Crystals", "Station Bar", "Hand" };

    // At each window size the HUD's pieces lie on screen without covering one another, the
    // station's guns are in view on both sides and the station shows above the hand.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void The_hud_and_the_station_fit_every_window(int width, int height)
    {
        using var host = GameHost.Boot();
        host.World.Screen.SetSize(width, height);
        GameHost.StartLevelSkippingLottery(host);
        host.Step(2);

        var view = Interface.Instance!.Gameplay!;
        var pieces = new List<(string Name, Rect Rect)>();
        for (var i = 0; i < view.Transform.ChildCount; i++)
        {
            var child = view.Transform.GetChild(i).SceneObject;
            if (System.Array.IndexOf(Pieces, child.Name) >= 0)
            {
                pieces.Add((child.Name, child.GetComponent<RectTransform>()!.ScreenRect));
            }
        }

        // Without this count a missing piece would simply skip the checks below and the test would
        // still pass.
        Assert.Equal(Pieces.Length, pieces.Count);
        // The roll button is reached through the view, not by name, and is added after the count
        // so that the count still equals the name list.
        var spin = view.RollButton!.GetComponent<RectTransform>()!.ScreenRect;
        pieces.Add(("Spin", spin));
        foreach (var (name, r) in pieces)
        {
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f, $"{name} {r} leaves the {width}x{height} window");
        }

        for (var a = 0; a < pieces.Count; a++)
        {
            for (var b = a + 1; b < pieces.Count; b++)
            {
                // The spin button may lie over the hand. Testing one order is enough because Spin
                // is added last and so can only be the second of a pair.
                if (pieces[a].Name != "Hand" || pieces[b].Name != "Spin")
                {
                    Assert.False(Overlap(pieces[a].Rect, pieces[b].Rect), $"{pieces[a].Name} {pieces[a].Rect} covers {pieces[b].Name} {pieces[b].Rect}");
                }
            }
        }

        var camera = Camera.MainOf(host.World)!;
        var station = GameHost.Gameplay.Station!.Transform.Position;
        foreach (var side in new[] { -1f, 1f })
        {
            // The reach is mirrored by the side factor, giving one point left and one right of the
            // station; only the horizontal position is checked.
            var gun = camera.WorldToScreenPoint(station + new Vector3(side * BattleScene.StationGunReach.X, BattleScene.StationGunReach.Y, 0f));
            Assert.InRange(gun.X, 0f, width);
        }

        var hand = view.cardsRosterSwitcher!.GetComponent<RectTransform>()!.ScreenRect;
        var near = camera.WorldToScreenPoint(station + BattleScene.StationNearEdge);
        // Screen Y grows upwards, so the hand's top is its Y plus its height, and the station's
        // near edge may dip at most one pixel below it.
        Assert.True(near.Y >= hand.Y + hand.Height - 1f, $"station edge at {near.Y}, hand top at {hand.Y + hand.Height}");
    }

    /// <summary>
    /// Rectangles must intrude by more than half a pixel on both axes to count. With a spanning 0
    /// to 100, b starting at 99.6 only touches it, while b starting at 99 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    // The windows laid out for the portrait canvas stay whole in every window: the result and
    // settings panels, and the menu's shop collection between its bars.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_windows_fit_every_window(int width, int height)
    {
        using var host = GameHost.Boot();
        host.World.Screen.SetSize(width, height);
        host.Step(2);
        var windows = Interface.Instance!.Windows;
        var shop = Interface.Instance.Menu!.SceneObject.GetComponentInChildren<CardCollection>(includeInactive: true)!;
        Interface.Instance.Menu.SetTab(MenuView.TabType.Shop);
        windows.LevelComplete!.SceneObject.SetActive(true);
        windows.Settings!.Show();
        host.StepSeconds(0.6f);

        foreach (var (name, rect) in new[]
        {
            ("complete", Frame(windows.LevelComplete.SceneObject)),
            ("settings", Frame(windows.Settings.SceneObject)),
            ("shop", shop.GetComponent<RectTransform>()!.ScreenRect),
        })
        {
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.X + rect.Width <= width + 0.5f && rect.Y + rect.Height <= height + 0.5f, $"{name} {rect} leaves the {width}x{height} window");
        }
    }

    private static Rect Frame(Swarmline.Platform.Scene.SceneObject window) =>
        window.FindChild("Panel Fit")!.GetComponent<RectTransform>()!.ScreenRect;
}
