using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class SwitcherTests
{
    private const float Time = 0.3f;

    /// <summary>A fade on a UI group, linear so values read as shares of the time.</summary>
    private static (SwitchAlpha Switcher, CanvasGroup Group) Fade(TestHost host, bool disableOnComplete = false, bool realTime = false)
    {
        var canvas = Ui.CreateCanvas(host.World);
        var o = Ui.CreateRect("Panel", canvas.SceneObject).SceneObject;
        var group = o.AddComponent<CanvasGroup>();
        var switcher = o.AddComponent<SwitchAlpha>();
        switcher.canvasGroup = group;
        switcher.ease = Ease.Linear;
        switcher.transitionTime = Time;
        switcher.disableOnComplete = disableOnComplete;
        switcher.setUpdate = realTime;
        switcher.HardReset();
        return (switcher, group);
    }

    // A request during a transition kills it where it is: the new one runs from there over the full
    // time, and the first request's action never runs.
    [Fact]
    public void A_new_request_kills_the_running_transition_where_it_is()
    {
        using var host = new TestHost();
        var (switcher, group) = Fade(host);
        switcher.openByDefault = true;
        switcher.HardReset();
        var ran = new List<string>();

        switcher.TurnOff(() => ran.Add("off"));
        host.StepSeconds(Time * 0.5f);
        var halfway = group.Alpha;
        switcher.TurnOn(() => ran.Add("on"));
        host.Step();

        Assert.InRange(halfway, 0.45f, 0.55f);
        Assert.InRange(group.Alpha, halfway, halfway + 0.1f);
        host.StepSeconds(Time - 2f * TestHost.FrameSeconds);
        Assert.True(group.Alpha < 1f);
        Assert.Empty(ran);
        host.StepSeconds(2f * TestHost.FrameSeconds);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new[] { "on" }, ran);
    }

    // The state changes at the request; Switch twice ends where it began and the first action never runs.
    [Fact]
    public void Switch_twice_ends_where_it_began()
    {
        using var host = new TestHost();
        var (switcher, group) = Fade(host);
        var ran = new List<string>();

        switcher.Switch(() => ran.Add("first"));
        Assert.True(switcher.IsOpen);
        switcher.Switch(() => ran.Add("second"));
        Assert.False(switcher.IsOpen);
        host.StepSeconds(Time + 0.1f);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new[] { "second" }, ran);
    }

    // With completeImediately the value is at its target and the action has run when the request
    // returns; a disabling switcher closed that way is inactive at once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Immediate_completion_finishes_before_the_request_returns(bool open)
    {
        using var host = new TestHost();
        var (switcher, group) = Fade(host, disableOnComplete: true);
        switcher.openByDefault = !open;
        switcher.HardReset();
        var activeWhenActionRan = (bool?)null;

        if (open)
        {
            switcher.TurnOn(() => activeWhenActionRan = switcher.SceneObject.ActiveSelf, 0.5f, completeImediately: true);
        }
        else
        {
            switcher.TurnOff(() => activeWhenActionRan = switcher.SceneObject.ActiveSelf, 0.5f, completeImediately: true);
        }

        Assert.Equal(open ? 1f : 0f, group.Alpha);
        Assert.True(activeWhenActionRan);
        Assert.Equal(open, switcher.SceneObject.ActiveSelf);
    }

    // A disabling switcher that is turned off becomes inactive when the close ends, after the caller's action.
    [Fact]
    public void Disable_on_complete_deactivates_after_the_action()
    {
        using var host = new TestHost();
        var (switcher, _) = Fade(host, disableOnComplete: true);
        switcher.openByDefault = true;
        switcher.HardReset();
        var activeWhenActionRan = false;

        switcher.TurnOff(() => activeWhenActionRan = switcher.SceneObject.ActiveSelf);
        host.StepSeconds(Time * 0.5f);
        Assert.True(switcher.SceneObject.ActiveSelf);
        host.StepSeconds(Time);

        Assert.True(activeWhenActionRan);
        Assert.False(switcher.SceneObject.ActiveSelf);
    }

    // A real-time switcher completes while the game is paused; a game-time one waits for the resume.
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Real_time_transitions_run_through_a_pause(bool realTime, float alphaWhilePaused)
    {
        using var host = new TestHost();
        var (switcher, group) = Fade(host, realTime: realTime);
        host.World.Clock.TimeScale = 0f;

        switcher.TurnOn();
        host.StepSeconds(Time + 0.1f);
        Assert.Equal(alphaWhilePaused, group.Alpha);

        host.World.Clock.TimeScale = 1f;
        host.StepSeconds(Time + 0.1f);
        Assert.Equal(1f, group.Alpha);
    }

    // A delay activates the object at once; the value starts changing only after it.
    [Fact]
    public void A_delayed_opening_activates_at_once_and_fades_after_the_delay()
    {
        using var host = new TestHost();
        var (switcher, group) = Fade(host, disableOnComplete: true);
        Assert.False(switcher.SceneObject.ActiveSelf);

        switcher.TurnOn(null, 0.5f);
        Assert.True(switcher.SceneObject.ActiveSelf);
        host.StepSeconds(0.45f);
        Assert.Equal(0f, group.Alpha);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, group.Alpha);
    }

    // A request on an open switcher starts a new transition towards the same value and completes it.
    [Fact]
    public void Opening_an_open_switcher_runs_its_completion_again()
    {
        using var host = new TestHost();
        var (switcher, _) = Fade(host);
        switcher.openByDefault = true;
        switcher.HardReset();
        var runs = 0;

        switcher.TurnOn(() => runs++);
        host.StepSeconds(Time + 0.1f);

        Assert.Equal(1, runs);
    }

    // A hard reset kills the transition without its action and sets the default at once.
    [Fact]
    public void Hard_reset_jumps_to_the_default_without_the_action()
    {
        using var host = new TestHost();
        var (switcher, group) = Fade(host, disableOnComplete: true);
        var ran = false;
        switcher.TurnOn(() => ran = true);
        host.StepSeconds(Time * 0.5f);

        switcher.HardReset();
        host.StepSeconds(Time);

        Assert.False(ran);
        Assert.False(switcher.IsOpen);
        Assert.Equal(0f, group.Alpha);
        Assert.False(switcher.SceneObject.ActiveSelf);
    }

    // A scale switcher that does not enable on open tweens its scale but leaves an inactive object inactive.
    [Fact]
    public void Scale_without_automatic_enable_leaves_the_object_inactive()
    {
        using var host = new TestHost();
        var o = host.World.CreateObject("Badge");
        var scale = o.AddComponent<SwitchScale>();
        scale.automaticEnableOnOpen = false;
        scale.openValue = 2f;
        scale.transitionTime = Time;
        o.SetActive(false);

        scale.TurnOn();
        host.StepSeconds(Time + 0.1f);

        Assert.False(o.ActiveSelf);
        Assert.Equal(new Vector3(2f), o.Transform.LocalScale);
    }

    // Position and scale switchers move in their mode's space: the world position or the rectangle.
    [Fact]
    public void Position_and_scale_switchers_work_in_their_mode()
    {
        using var host = new TestHost();
        var rect = Ui.CreateRect("Card", Ui.CreateCanvas(host.World).SceneObject);
        var move = rect.SceneObject.AddComponent<SwitchPosition>();
        move.mode = Switcher.TransformMode.UiRect;
        move.openValue = new Vector3(40f, -60f, 99f);
        var size = rect.SceneObject.AddComponent<SwitchScale>();
        size.mode = Switcher.TransformMode.UiRect;
        size.vectorOpenValue = new Vector3(300f, 120f, 0f);
        var spatial = host.World.CreateObject("Marker").AddComponent<SwitchPosition>();
        spatial.openValue = new Vector3(1f, 2f, 3f);

        move.TurnOn(null, 0f, completeImediately: true);
        size.TurnOn(null, 0f, completeImediately: true);
        spatial.TurnOn(null, 0f, completeImediately: true);

        Assert.Equal(new Vector2(40f, -60f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 120f), rect.Size);
        Assert.Equal(new Vector3(1f, 2f, 3f), spatial.Transform.Position);
    }

    // A mode outside the enumeration warns and starts nothing; a fade without a group starts nothing and runs no action.
    [Fact]
    public void Unsupported_mode_and_missing_group_start_nothing()
    {
        using var host = new TestHost();
        var o = host.World.CreateObject("Odd");
        var move = o.AddComponent<SwitchPosition>();
        move.mode = (Switcher.TransformMode)7;
        var fade = o.AddComponent<SwitchAlpha>();
        var ran = false;

        move.TurnOn(() => ran = true);
        fade.TurnOn(() => ran = true, 0f, completeImediately: true);
        host.StepSeconds(1f);

        Assert.True(host.Log.Contains("Unsupported mode"));
        Assert.False(move.CurrentTween.IsActive);
        Assert.False(ran);
        Assert.True(move.IsOpen);
    }
}
