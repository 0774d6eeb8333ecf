using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.Tweening;
using Xunit;

namespace Swarmline.Platform.Tests.Tweening;

public class TweenTests
{
    private sealed class Box
    {
        public float Value;
    }

    // A tween starts from the value it finds, eases to the end value over its duration and completes once.
    [Fact]
    public void Tween_eases_to_the_end_and_completes_once()
    {
        using var t = new TestHost();
        var box = new Box { Value = 2f };
        var completions = 0;
        var tween = Tween.To(() => box.Value, v => box.Value = v, 6f, 0.5f).SetEase(Ease.InQuad).OnComplete(() => completions++);
        t.Step(15);
        Assert.Equal(2f + 4f * 0.25f, box.Value, 3);
        t.Step(15);
        Assert.Equal(6f, box.Value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        t.Step(10);
        Assert.Equal(1, completions);
    }

    // Kill leaves the value where it is and skips completion; Complete jumps to the end and runs it.
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stays_where_it_is_and_complete_jumps_to_the_end(bool complete, float expected, int completions)
    {
        using var t = new TestHost();
        var box = new Box();
        var done = 0;
        var tween = Tween.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        t.Step(30);
        if (complete)
        {
            tween.Complete();
        }
        else
        {
            tween.Kill();
        }

        Assert.Equal(expected, box.Value, 3);
        Assert.Equal(completions, done);
        Assert.False(tween.IsActive);
        t.Step(60);
        Assert.Equal(expected, box.Value, 3);
        Assert.Equal(completions, done);
    }

    // At time scale 0 a real-time tween still finishes while a game-time one waits; it goes on when the game resumes.
    [Fact]
    public void Real_time_tween_runs_while_paused()
    {
        using var t = new TestHost();
        var ui = new Box();
        var game = new Box();
        Tween.To(() => ui.Value, v => ui.Value = v, 1f, 0.3f).SetRealTime();
        Tween.To(() => game.Value, v => game.Value = v, 1f, 0.3f);
        t.World.Clock.TimeScale = 0f;
        t.StepSeconds(0.5f);
        Assert.Equal(1f, ui.Value);
        Assert.Equal(0f, game.Value);
        t.World.Clock.TimeScale = 1f;
        t.StepSeconds(0.3f);
        Assert.Equal(1f, game.Value);
    }

    // A delayed tween starts from the value at the end of its delay, not at the call.
    [Fact]
    public void Delay_reads_the_start_value_when_it_ends()
    {
        using var t = new TestHost();
        var box = new Box();
        Tween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        t.Step(10);
        Assert.Equal(0f, box.Value);
        box.Value = 4f;

        // One second in all: half-way from 4 to 10.
        t.Step(50);
        Assert.Equal(7f, box.Value, 2);
    }

    // Tweens without an ease take the runner's default at the time they start.
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    public void Default_ease_applies_to_tweens_that_set_none(Ease ease, float middle)
    {
        using var t = new TestHost();
        Tween.DefaultEase = ease;
        var box = new Box();
        Tween.To(() => box.Value, v => box.Value = v, 1f, 1f);
        t.Step(30);
        Assert.Equal(middle, box.Value, 3);
    }

    // A tween bound to an object dies with it: no more writes, no completion; kill by target works too.
    [Fact]
    public void Tween_bound_to_an_object_dies_with_it()
    {
        using var t = new TestHost();
        var o = t.World.CreateObject("card");
        var done = 0;
        var tween = o.Transform.TweenPosition(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => done++);
        Assert.True(Tween.IsTweening(o.Transform));
        t.Step(10);
        t.World.Destroy(o);
        t.Step(60);
        Assert.False(tween.IsActive);
        Assert.Equal(0, done);

        var other = t.World.CreateObject("other");
        other.Transform.TweenLocalScale(3f, 1f);
        other.Transform.TweenLocalPosition(Vector3.One, 1f);
        Assert.Equal(2, Tween.KillAll(other.Transform));
        Assert.False(Tween.IsTweening(other.Transform));
        t.Step(5);
        Assert.Equal(Vector3.One, other.Transform.LocalScale);
    }

    // The shortest path turns 10 degrees backwards to reach 350; the Euler form counts up through 175.
    [Theory]
    [InlineData(false, 355f)]
    [InlineData(true, 175f)]
    public void Rotations_take_the_shortest_path_or_count_the_angles(bool euler, float middleYaw)
    {
        using var t = new TestHost();
        var o = t.World.CreateObject("turret");
        var tween = euler
            ? o.Transform.TweenLocalEulerAngles(new Vector3(0f, 350f, 0f), 1f)
            : o.Transform.TweenLocalRotation(MathUtil.Euler(0f, 350f, 0f), 1f);
        tween.SetEase(Ease.Linear);
        t.Step(30);
        Assert.Equal(middleYaw, o.Transform.LocalEulerAngles.Y, 1);
        t.Step(30);
        Assert.Equal(350f, o.Transform.LocalEulerAngles.Y, 1);
    }

    // Every value kind reaches its end value exactly.
    [Fact]
    public void Each_value_kind_lands_on_its_end()
    {
        using var t = new TestHost();
        var v2 = Vector2.Zero;
        var color = Color.White;
        var o = t.World.CreateObject("o");
        Tween.To(() => v2, v => v2 = v, new Vector2(3f, -1f), 0.2f).SetEase(Ease.OutBack);
        Tween.To(() => color, v => color = v, Color.Clear, 0.2f).SetEase(Ease.InOutElastic);
        o.Transform.TweenRotation(MathUtil.Euler(0f, 90f, 0f), 0.2f).SetEase(Ease.OutBounce);
        t.Step(13);
        Assert.Equal(new Vector2(3f, -1f), v2);
        Assert.Equal(Color.Clear, color);
        Assert.Equal(90f, o.Transform.EulerAngles.Y, 2);
    }

    // A handle of a finished tween never reaches the tween that reuses its pooled slot.
    [Fact]
    public void Old_handles_do_not_touch_recycled_tweens()
    {
        using var t = new TestHost();
        var a = new Box();
        var b = new Box();
        var first = Tween.To(() => a.Value, v => a.Value = v, 1f, 0.1f);
        first.Complete();
        t.Step();
        var second = Tween.To(() => b.Value, v => b.Value = v, 1f, 1f);
        first.Kill();
        first.SetEase(Ease.Flash);
        Assert.True(second.IsActive);
        t.Step(60);
        Assert.Equal(1f, b.Value);
    }

    // The timeline fires callbacks and completions in time order, whether played frame by frame or completed at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sequence_fires_in_timeline_order(bool completeAtOnce)
    {
        using var t = new TestHost();
        var log = new List<string>();
        var box = new Box();
        var seq = Tween.Sequence()
            .Append(Tween.To(() => box.Value, v => box.Value = v, 1f, 0.2f).OnComplete(() => log.Add("A")))
            .AppendCallback(() => log.Add("cb"))
            .Append(Tween.To(() => box.Value, v => box.Value = v, 5f, 0.3f).OnComplete(() => log.Add("C")))
            .Join(Tween.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => log.Add("D")))
            .InsertCallback(0.1f, () => log.Add("insert"))
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(0.5f, seq.Duration, 4);
        if (completeAtOnce)
        {
            seq.Complete();
        }
        else
        {
            t.StepSeconds(0.6f);
        }

        Assert.Equal(new[] { "insert", "A", "cb", "D", "C", "end", "done" }, log);
        Assert.Equal(5f, box.Value);
        Assert.False(seq.IsActive);
    }

    // A second tween of a sequence starts from where the first one left the value; the sequence's ease shapes the whole.
    [Fact]
    public void Sequence_ease_spans_the_whole_timeline()
    {
        using var t = new TestHost();
        var o = t.World.CreateObject("coin");
        Tween.Sequence()
            .Append(o.Transform.TweenLocalScale(1.3f, 0.2f).SetEase(Ease.Linear))
            .Append(o.Transform.TweenLocalScale(1f, 0.2f).SetEase(Ease.Linear))
            .SetEase(Ease.OutQuint)
            .SetRealTime();
        t.World.Clock.TimeScale = 0f;
        t.Step(12);

        // Half the time is 0.96875 of the timeline: 0.1875 s into the way back.
        Assert.Equal(1.3f - 0.3f * 0.9375f, o.Transform.LocalScale.X, 3);
        t.Step(12);
        Assert.Equal(1f, o.Transform.LocalScale.X, 4);
    }

    // Killing a sequence stops its tweens where they are; its callbacks never fire.
    [Fact]
    public void Killed_sequence_stops_everything()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var box = new Box();
        var seq = Tween.Sequence()
            .Append(Tween.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("A")))
            .AppendCallback(() => log.Add("cb"))
            .OnComplete(() => log.Add("done"));
        t.Step(30);
        seq.Kill();
        var at = box.Value;
        t.Step(90);
        Assert.Equal(at, box.Value);
        Assert.Empty(log);
        Assert.Equal(0, t.World.GetOrCreate<TweenRunner>().Count);
    }

    // A tween that already runs cannot be taken into a sequence; the sequence leaves it alone.
    [Fact]
    public void Running_tween_cannot_join_a_sequence()
    {
        using var t = new TestHost();
        var box = new Box();
        var running = Tween.To(() => box.Value, v => box.Value = v, 1f, 1f);
        t.Step();
        var seq = Tween.Sequence().Append(running);
        Assert.Equal(0f, seq.Duration);
        Assert.True(t.Log.Contains("[Tween]"));
        t.Step(60);
        Assert.Equal(1f, box.Value);
    }

    // Cores reserved up front serve a busy step without new ones; only beyond the reserve does the pool grow.
    [Fact]
    public void Reserved_cores_serve_a_peak_and_the_pool_grows_only_past_them()
    {
        using var t = new TestHost();
        var runner = TweenRunner.Of(t.World);
        runner.Reserve(50);
        var box = new Box();
        for (var i = 0; i < 40; i++)
        {
            Tween.To(() => box.Value, v => box.Value = v, 1f, 0.2f);
        }

        t.Step(30);
        Assert.Equal(50, runner.Made);
        for (var i = 0; i < 60; i++)
        {
            Tween.To(() => box.Value, v => box.Value = v, 1f, 0.2f);
        }

        Assert.Equal(60, runner.Made);
        Assert.Equal(60, runner.Count);
    }
}
