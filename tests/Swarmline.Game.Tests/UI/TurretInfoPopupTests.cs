using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class TurretInfoPopupTests
{
    private const TurretCardConfigBase.TurretType Gun = TurretCardConfigBase.TurretType.Machinegun;

    private static TurretInfoPopup Popup => Interface.Instance!.Popups.TurretInfoPopup!;

    private static Vector2 ScreenOf(TestHost host, TurretBase turret) => host.ScreenOf(turret.Transform.Position + new Vector3(0f, 0.5f, 0f));

    private static float OpenSeconds => Popup.scaleSwitcher!.TransitionTIme + Popup.boosterSwitcher!.TransitionTIme * 2f + 0.1f;

    // A press released within the tap window without moving opens the popup over the turret and
    // leaves the turret standing; a press held past the window picks the turret up instead.
    [Fact]
    public void A_quick_tap_opens_the_popup_and_a_held_press_picks_the_turret_up()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, 2, 1);
        host.Step();

        Battle.Tap(host, ScreenOf(host, turret));

        Assert.True(Popup.Opened);
        Assert.Same(turret, GameHost.Gameplay.LastClickedTurret);
        Assert.False(turret.Dragging);
        Assert.Same(turret, Battle.Grid.GetTurretOn(Battle.Cell(2, 1)));
        host.StepSeconds(OpenSeconds);
        Assert.Equal(turret.Config.CardName, Popup.turretHolderView!.titleTxt!.Value);

        var other = Battle.Stand(host, Gun, 0, 0);
        host.Step();
        host.Press(ScreenOf(host, other));
        host.Step(Battle.HoldFrames);

        Assert.True(other.Dragging);
        Assert.Null(Battle.Grid.GetTurretOn(Battle.Cell(0, 0)));
        Assert.False(Popup.scaleSwitcher!.IsOpen);
        host.Release();
        host.Step();
    }

    // A press that moves off at once is a drag, however quick: it never opens the popup.
    [Fact]
    public void A_quick_flick_picks_up_and_opens_nothing()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, 2, 1);
        host.Step();
        var at = ScreenOf(host, turret);

        host.Press(at);
        host.Step();
        host.Move(at + new Vector2(0f, 40f));
        host.Step();

        Assert.True(turret.Dragging);
        Assert.False(Popup.Opened);
        host.Release();
        host.Step();
    }

    // Near the right edge the content slides left, once the booster part has opened, until it
    // fits on screen; near the left edge it stays where it is.
    [Theory]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void The_popup_slides_left_only_near_the_right_edge(int column, bool slides)
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, column, 1);
        host.Step();

        Battle.Tap(host, ScreenOf(host, turret));
        var start = Popup.views!.AnchoredPosition;
        host.StepSeconds(OpenSeconds);

        var r = Popup.views.ScreenRect;
        Assert.True(r.X + r.Width <= host.World.Screen.Width, $"right edge {r.X + r.Width}");
        Assert.True(r.X >= 0f, $"left edge {r.X}");
        if (slides)
        {
            Assert.True(Popup.views.AnchoredPosition.X < start.X);
        }
        else
        {
            Assert.Equal(start.X, Popup.views.AnchoredPosition.X, 3);
        }
    }

    // A press on the popup closes it: it shrinks away and is inactive at the end.
    [Fact]
    public void A_press_on_the_popup_closes_it()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, 1, 1);
        host.Step();
        Battle.Tap(host, ScreenOf(host, turret));
        host.StepSeconds(OpenSeconds);

        var r = Popup.views!.ScreenRect;
        Battle.Tap(host, new Vector2(r.X + 20f, r.Y + r.Height - 20f));
        Assert.False(Popup.scaleSwitcher!.IsOpen);
        host.StepSeconds(Popup.scaleSwitcher.TransitionTIme + 0.05f);

        Assert.False(Popup.Opened);
        Assert.Same(turret, Battle.Grid.GetTurretOn(Battle.Cell(1, 1)));
    }

    // While open, the bar follows the turret's hit points; the turret's death closes it.
    [Fact]
    public void The_health_bar_follows_the_turret_and_its_death_closes_the_popup()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, 1, 1);
        host.Step();
        Battle.Tap(host, ScreenOf(host, turret));
        host.StepSeconds(OpenSeconds);
        Assert.Equal(1f, Popup.turretsStats.hpBar!.FillAmount, 3);

        turret.TakeDamage(turret.MaxHp * 0.5f, null);
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, Popup.turretsStats.hpBar.FillAmount, 2);

        turret.TakeDamage(turret.MaxHp, null);
        host.StepSeconds(Popup.scaleSwitcher!.TransitionTIme + 0.1f);
        Assert.False(Popup.Opened);
    }

    // The booster part shows the booster applied last; with none it shows its empty state and no
    // remove button.
    [Fact]
    public void The_booster_part_shows_the_latest_booster()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, 1, 1);
        host.Step();
        Battle.Tap(host, ScreenOf(host, turret));
        host.StepSeconds(OpenSeconds);
        Assert.Null(Popup.boosterHolderView!.CardConfig);
        Assert.True(Popup.boosterHolderView.emptyView!.ActiveSelf);

        var boosters = CardsConfig.Instance!.BoosterCards;
        turret.ApplyBooster((BoosterCardConfig)boosters[0]);
        turret.ApplyBooster((BoosterCardConfig)boosters[1]);
        Popup.Hide();
        host.StepSeconds(0.5f);
        Battle.Tap(host, ScreenOf(host, turret));
        host.StepSeconds(OpenSeconds);

        Assert.Equal(boosters[1].CardName, Popup.boosterHolderView.CardConfig!.CardName);
        Assert.Equal(turret.HasRemovableBooster, Popup.removeBoosterBtn!.SceneObject.ActiveSelf);
    }

    // The remove button takes the latest booster off the turret (the earlier one stays), flashes
    // red behind it, empties the booster part and then closes the popup.
    [Fact]
    public void The_remove_button_takes_the_latest_booster_off_and_closes_the_popup()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, 1, 1);
        host.Step();
        var boosters = CardsConfig.Instance!.BoosterCards;
        turret.ApplyBooster((BoosterCardConfig)boosters[0]);
        turret.ApplyBooster((BoosterCardConfig)boosters[1]);
        Battle.Tap(host, ScreenOf(host, turret));
        host.StepSeconds(OpenSeconds);
        Assert.True(Popup.removeBoosterBtn!.SceneObject.ActiveInHierarchy);

        Lottery.Tap(host, Popup.removeBoosterBtn);

        var left = Assert.Single(turret.CurrentBoosters);
        Assert.Equal(boosters[0].Id, left.Id);
        Assert.False(Popup.removeBoosterBtn.SceneObject.ActiveSelf);
        Assert.Null(Popup.boosterHolderView!.CardConfig);
        Assert.True(Popup.redBoosterBack!.Color.A > 0.5f);
        host.StepSeconds(OpenSeconds);

        Assert.False(Popup.Opened);
        Assert.Same(turret, Battle.Grid.GetTurretOn(Battle.Cell(1, 1)));
    }

    // Over a turret on any cell, in a tall or a short window, the opened popup lies wholly on
    // screen: it slides left at the right edge and hangs below a turret too high for it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_popup_stays_on_screen_over_every_cell(int width, int height)
    {
        using var host = GameHost.Boot();
        host.World.Screen.SetSize(width, height);
        GameHost.Enemies.Spawner!.stop = true;
        GameHost.StartLevelSkippingLottery(host);
        for (var c = 0; c < GridTemplates.Columns; c++)
        {
            for (var r = 0; r < GridTemplates.Rows; r++)
            {
                var turret = Battle.Stand(host, Gun, c, r);
                host.Step();
                Battle.Tap(host, ScreenOf(host, turret));
                host.StepSeconds(OpenSeconds);

                var box = Popup.views!.ScreenRect;
                Assert.True(box.X >= 0f && box.Y >= 0f && box.X + box.Width <= width && box.Y + box.Height <= height, $"cell {c},{r}: {box}");
                Popup.Hide();
                host.StepSeconds(0.5f);
            }
        }
    }
}
