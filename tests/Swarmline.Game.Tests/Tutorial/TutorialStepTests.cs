using System.Numerics;
using System.Linq;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Game.Tutorial;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Tutorial;

public class TutorialStepTests
{
    private static Vector3 MarkedCell => Battle.Grid.CellsList[TutorialManager.FirstTurretCell].Transform.Position;

    // Taps until the first card is in the hand and the finger shows where it goes.
    private static TestHost AtFirstDrag()
    {
        var host = Guide.Boot();
        Guide.TapAnywhere(host);
        Lottery.WaitForStop(host);
        Lottery.Tap(host, Lottery.ActiveSlots()[0]);
        Guide.WaitForStep(host, 3);
        return host;
    }

    // A player who has finished the tutorial meets no trace of it: no manager, no tutorial flag, the level not started under them.
    [Fact]
    public void A_second_run_shows_no_tutorial()
    {
        using var first = new TestHost();
        var dir = first.DataDir;
        using (var seed = new TestHost(game: new SwarmlineGame(), dataDir: dir))
        {
            seed.Step();
            Saves.Data.TutorialIsCompleted = true;
            Saves.Save();
        }

        using var host = Guide.Boot(dir);
        host.Step();

        Assert.Null(TutorialManager.Instance);
        Assert.False(GameHost.Game.IsTutorial);
        Assert.False(GameHost.Game.SkipUiAnimations);
        Assert.Null(host.World.FindObjectOfType<TutorialManager>(includeInactive: true));
    }

    // The greeting's tap ends only the greeting: the lottery for the first card opens under it and nothing in it is taken.
    [Fact]
    public void The_tap_that_ends_the_greeting_ends_nothing_else()
    {
        using var host = Guide.Boot();
        host.Step(10);
        Assert.Equal(0, Guide.Step);

        Guide.TapAnywhere(host);

        Assert.Equal(1, Guide.Step);
        Assert.True(Lottery.Window.Opened);
        Assert.True(Battle.Slot(0).IsFree);
        Assert.False(Guide.Manager.characterBlock.alphaSwitcher!.IsOpen);
    }

    // A step's condition is first tested in the frame after the step started: a press in the very first frame does not end the greeting.
    [Fact]
    public void A_press_in_the_frame_the_greeting_starts_does_not_end_it()
    {
        using var host = new TestHost(game: new SwarmlineGame { Tutorial = true });
        host.Press(new Vector2(270f, 480f));
        host.Step();
        host.Release();
        host.Step();

        Assert.Equal(0, Guide.Step);
    }

    // Taking the first turret hides the finger and the overlay; letting it go away from the marked cell brings both back and the turret returns to the hand.
    [Fact]
    public void Dragging_the_first_turret_hides_the_guide_and_a_wrong_drop_brings_it_back()
    {
        using var host = AtFirstDrag();
        var manager = Guide.Manager;
        host.Step(5);
        Assert.Equal(1f, manager.Finger!.Alpha);
        Assert.True(manager.Mask.mask!.SceneObject.ActiveSelf);

        Battle.DragCard(host, Battle.Slot(0), Battle.Cell(0, 0), release: false);
        Assert.Equal(0f, manager.Finger.Alpha);
        Assert.False(manager.Mask.mask.SceneObject.ActiveSelf);

        host.Release();
        host.Step(2);
        Assert.Equal(1f, manager.Finger.Alpha);
        Assert.True(manager.Mask.mask.SceneObject.ActiveSelf);
        Assert.Equal(2, Guide.Step);
        Assert.Empty(Battle.Grid.OccupiedCells);
        Assert.False(Battle.Slot(0).IsFree);
    }

    // The finger rests a second on the card, glides towards the marked cell at 500 screen units a second, and the overlay's hole sits on the card.
    [Fact]
    public void The_finger_rests_on_the_card_then_glides_to_the_cell()
    {
        using var host = AtFirstDrag();
        var manager = Guide.Manager;
        var card = TutorialManager.ScreenPointOf(Battle.Slot(0));
        Assert.InRange(Vector3.Distance(card, manager.FingerPosition), 0f, 0.01f);

        host.StepSeconds(0.9f);
        Assert.InRange(Vector3.Distance(card, manager.FingerPosition), 0f, 0.01f);
        Assert.Equal(TutorialManager.HoldTrigger, manager.fingerAnimator!.GetCurrentStateName());

        host.StepSeconds(0.3f);
        var moved = Vector3.Distance(card, manager.FingerPosition);
        Assert.InRange(moved, 500f * 0.15f, 500f * 0.25f);

        var hole = manager.Mask.mask!;
        var expected = hole.rt!.Size * 0.5f + (new Vector2(card.X, card.Y + TutorialManager.CardHoleRaise) - new Vector2(270f, 480f)) * 2f;
        Assert.Equal(expected.X, hole.holeCenter.X, 1);
        Assert.Equal(expected.Y, hole.holeCenter.Y, 1);
        Assert.Equal(TutorialManager.CardHoleSize, hole.holeSize);
    }

    // At the cell the finger lifts, the cell blinks, and a second later the finger is back on the card.
    [Fact]
    public void The_finger_lifts_at_the_cell_and_starts_over()
    {
        using var host = AtFirstDrag();
        var manager = Guide.Manager;
        var camera = GameHost.Game.MainCamera!;
        var target = camera.WorldToScreenPoint(MarkedCell);
        var cell = Battle.Grid.CellsList[TutorialManager.FirstTurretCell];
        var before = cell.BackColor.A;
        Assert.True(host.StepUntil(() => Vector3.Distance(manager.FingerPosition, target) <= 1f, 60 * 5));
        host.Step(10);
        Assert.Equal(TutorialManager.UpTrigger, manager.fingerAnimator!.GetCurrentStateName());
        Assert.True(cell.BackColor.A > before);

        host.StepSeconds(1f);
        Assert.InRange(Vector3.Distance(TutorialManager.ScreenPointOf(Battle.Slot(0)), manager.FingerPosition), 0f, 0.01f);
    }

    // The timer adds the frame's step, game or real as asked, and starts again from 0 once it reaches its mark.
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 1f / 60f)]
    [InlineData(false, 1f, 1f / 60f)]
    public void The_timer_runs_on_the_clock_it_is_given(bool unscaled, float timeScale, float expected)
    {
        using var host = AtFirstDrag();
        var manager = Guide.Manager;
        manager.AdditionalVariables.SetFloat("T", 0f);
        host.World.Clock.TimeScale = timeScale;
        host.Step();

        Assert.False(manager.TimerUpdater("T", 1f, unscaled));
        manager.AdditionalVariables.TryGetFloat("T", out var value);
        Assert.Equal(expected, value, 4);

        manager.AdditionalVariables.SetFloat("T", 0.999f);
        Assert.Equal(expected > 0f, manager.TimerUpdater("T", 1f, unscaled));
        manager.AdditionalVariables.TryGetFloat("T", out value);
        Assert.Equal(expected > 0f ? 0f : 0.999f, value, 4);
    }

    // The settings opened during the tutorial offer no way back to the menu.
    [Fact]
    public void Settings_in_the_tutorial_hide_the_menu_button()
    {
        using var host = AtFirstDrag();
        var settings = Menu.Windows.Settings!;

        settings.Show();
        host.Step();

        Assert.False(settings._menuButton!.SceneObject.ActiveSelf);
    }

    // The paused merge and the level after it: the second turret may only go onto the first, and once merged the first turret is free to move anywhere again.
    [Fact]
    public void After_the_merge_the_first_turret_is_no_longer_held_to_its_cell()
    {
        using var host = Guide.Boot();
        Guide.ThroughTheMerge(host);
        var first = Guide.Manager.AdditionalVariables.Get<TurretBase>(TutorialManager.FirstTurretKey)!;

        Assert.Equal(1, first.CurrentLvl);
        Assert.Equal(Vector3.Zero, first.ForceToCell);
        Assert.False(GameHost.Game.IsPaused);
    }

    // The hole over the upgrades tab stays on the tab when the window changes size.
    [Fact]
    public void The_hole_follows_its_control_when_the_window_is_resized()
    {
        using var host = Guide.Boot();
        Guide.ThroughTheMerge(host);
        Guide.WinLevel(host);
        Guide.WaitForStep(host, 9);
        Menu.Click(host, Menu.Windows.LevelComplete!.ContinueButton!);
        Guide.WaitForStep(host, 11);
        var mask = Guide.Manager.Mask.mask!;
        var tab = Menu.View.TowersUpgradeBtn!;
        Vector2 HoleOnScreen() => mask.rt!.LocalToScreen(mask.holeCenter - mask.rt.Size * mask.rt.Pivot);
        Assert.InRange(Vector2.Distance(HoleOnScreen(), Menu.CentreOf(tab)), 0f, 1f);
        var before = Menu.CentreOf(tab);

        host.World.Screen.SetSize(720, 1280);
        host.Step(2);

        Assert.NotEqual(before, Menu.CentreOf(tab));
        Assert.InRange(Vector2.Distance(HoleOnScreen(), Menu.CentreOf(tab)), 0f, 1f);
        Assert.Equal(TutorialManager.TabHoleSize, mask.holeSize);
    }

    // A trigger is set only for an animation not already playing; resetting clears the three triggers and, during the tap loop, asks it to stop.
    [Fact]
    public void Finger_triggers_follow_the_state_it_plays()
    {
        using var host = AtFirstDrag();
        var manager = Guide.Manager;
        var animator = manager.fingerAnimator!;
        animator.Play(TutorialManager.HoldTrigger);

        manager.PlayFingerAnimation(TutorialManager.HoldTrigger);
        manager.PlayFingerAnimation(TutorialManager.UpTrigger);
        Assert.False(animator.GetTrigger(TutorialManager.HoldTrigger));
        Assert.True(animator.GetTrigger(TutorialManager.UpTrigger));

        manager.ResetAllFingerTriggers();
        Assert.False(animator.GetTrigger(TutorialManager.UpTrigger));
        Assert.False(animator.GetTrigger(TutorialManager.StopTapTrigger));

        animator.Play(TutorialManager.TapState);
        animator.SetTrigger(TutorialManager.TapTrigger);
        manager.ResetAllFingerTriggers();
        Assert.False(animator.GetTrigger(TutorialManager.TapTrigger));
        Assert.True(animator.GetTrigger(TutorialManager.StopTapTrigger));
    }

    // The two holes left to scene bindings: over the spin button (the game waits once the overlay is in) and over the lottery's second slot.
    [Fact]
    public void The_spare_holes_sit_on_the_spin_button_and_the_second_lottery_slot()
    {
        using var host = AtFirstDrag();
        Battle.DragCard(host, Battle.Slot(0), MarkedCell);
        Guide.WaitForStep(host, 4);
        host.StepSeconds(0.5f);
        var manager = Guide.Manager;
        var mask = manager.Mask.mask!;
        Vector2 HoleOnScreen() => mask.rt!.LocalToScreen(mask.holeCenter - mask.rt.Size * mask.rt.Pivot);

        manager.SetMaskOnRollBtn();
        Assert.False(GameHost.Game.IsPaused);
        host.StepSeconds(0.5f);
        Assert.True(GameHost.Game.IsPaused);
        Assert.True(mask.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(420f, 180f), mask.holeSize);
        Assert.InRange(Vector2.Distance(HoleOnScreen(), Menu.CentreOf(Game.UI.Interface.Instance!.Gameplay!.RollButton!)), 0f, 1f);

        manager.SetMaskOnLottery();
        Assert.Equal(new Vector2(850f, 450f), mask.holeSize);
        Assert.InRange(Vector2.Distance(HoleOnScreen(), Menu.CentreOf(Lottery.Slots[1].SceneObject)), 0f, 1f);
    }

    // In the tutorial every press on a hand card drags it at once; a quick release is no tap that places the card somewhere of its own choosing.
    [Fact]
    public void A_press_on_the_card_drags_at_once_and_a_quick_release_places_nothing()
    {
        using var host = AtFirstDrag();
        var first = Guide.Manager.AdditionalVariables.Get<TurretBase>(TutorialManager.FirstTurretKey)!;

        host.Press(Battle.ScreenOf(Battle.Slot(0)));
        host.Step();
        Assert.True(first.Dragging);
        host.Release();
        host.StepSeconds(1f);

        Assert.False(first.WasPlaced);
        Assert.Empty(Battle.Grid.OccupiedCells);
        Assert.False(Battle.Slot(0).IsFree);
    }

    // Goes on from the won level to the menu's turret upgrades tab.
    private static void ToUpgradeTab(TestHost host)
    {
        Guide.ThroughTheMerge(host);
        Guide.WinLevel(host);
        Guide.WaitForStep(host, 9);
        Menu.Click(host, Menu.Windows.LevelComplete!.ContinueButton!);
        Guide.WaitForStep(host, 11);
    }

    // The laser's card asks for its price in crystals: short of it, the crystals rise exactly to it; with enough, none are added.
    [Theory]
    [InlineData(0)]
    [InlineData(29)]
    [InlineData(30)]
    [InlineData(500)]
    public void Crystals_are_topped_up_to_the_lasers_price_and_no_further(int held)
    {
        using var host = Guide.Boot();
        ToUpgradeTab(host);
        var price = CardsConfig.Instance!.TurretCards.Single(c => c.Id == TutorialManager.UpgradeCardId).Price;
        CurrencyManager.Crystals.Remove(CurrencyManager.Crystals);
        CurrencyManager.Crystals.Add(held);

        Menu.Click(host, Menu.View.TowersUpgradeBtn!);
        host.Step(3);

        Assert.Equal(12, Guide.Step + 1);
        Assert.Equal(System.Math.Max(held, price), (int)CurrencyManager.Crystals);
    }

    // The upgrade button keeps the tutorial's listener after it ended; pressing it again upgrades as usual and touches nothing of the tutorial.
    [Fact]
    public void The_upgrade_listener_left_behind_has_no_effect()
    {
        using var host = Guide.Boot();
        ToUpgradeTab(host);
        Menu.Click(host, Menu.View.TowersUpgradeBtn!);
        var item = Menu.View.UpgradePanel!.CardItems.Single(i => i.Config?.Id == TutorialManager.UpgradeCardId);
        Menu.Click(host, item.SceneObject);
        Menu.Click(host, Menu.View.UpgradeTowerBtn!.SceneObject);
        Guide.TapAnywhere(host);
        host.StepSeconds(0.5f);
        Guide.TapAnywhere(host);
        Assert.Null(TutorialManager.Instance);

        var laser = (TurretCardConfigBase)CardsConfig.Instance!.TurretCards.Single(c => c.Id == TutorialManager.UpgradeCardId);
        CurrencyManager.Crystals.Add(1000);
        Menu.View.SelectTab(MenuView.TabType.TowersUpgrade);
        host.Step();
        item = Menu.View.UpgradePanel!.CardItems.Single(i => i.Config?.Id == laser.Id);
        Menu.Click(host, item.SceneObject);
        Menu.Click(host, Menu.View.UpgradeTowerBtn!.SceneObject);

        Assert.Equal(2, Saves.Data.TurretsLevels![laser.TypeOfTurret]);
        Assert.False(GameHost.Game.IsTutorial);
        Assert.Equal(0, host.Log.CountAtLeast(Platform.Diagnostics.LogLevel.Error));
    }
}
