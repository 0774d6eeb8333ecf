/*
 * Checks when routines run, resume and end, by counting frames. Each test takes a fresh TestHost,
 * starts iterators on a Host component, moves time on with Step and compares what the iterators
 * wrote to a shared log. StartRoutine runs a body at once up to its first wait, and the later
 * parts run only inside Step, so it matters on which side of a Step the log is read. The expected
 * numbers rest on 60 frames to a second, so a wait of 0.1 s takes 6 steps.
 */
using System.Collections;
using System.Collections.Generic;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own, so what a log holds comes from the routines alone; it supplies
    /// StartRoutine and an object to switch off or destroy.
    /// </summary>
    private sealed class Host : Component
    {
    }

    private static (TestHost, Host) Make()
    {
        var t = new TestHost();
        var h = t.World.CreateObject("h").AddComponent<Host>();
        return (t, h);
    }

    /// <summary>
    /// Logs after each wait, not before it, so the number of entries is the number of waits that
    /// have ended. With a null wait that is one entry a frame: three steps give n0, n1 and n2.
    /// </summary>
    private static IEnumerator Ticker(List<string> log, string name, object wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return wait;
            log.Add(name + i);
        }
    }

    // At time scale 0, game-time waits freeze while real-time waits go on.
    [Fact]
    public void Game_time_waits_freeze_while_paused_but_real_time_ones_run()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        h.StartRoutine(Ticker(log, "game", Wait.Seconds(0.5f), 1));
        h.StartRoutine(Ticker(log, "real", Wait.RealSeconds(0.5f), 1));
        t.World.Clock.TimeScale = 0f;
        t.Step(60);
        Assert.Equal(new[] { "real0" }, log);

        t.World.Clock.TimeScale = 1f;
        // The paused frames counted for nothing: the game wait still needs its full 0.5 s, which
        // is 30 frames, so 29 are too few and the next one ends it.
        t.Step(29);
        Assert.Equal(new[] { "real0" }, log);
        t.Step(1);
        Assert.Equal(new[] { "real0", "game0" }, log);
    }

    // A wait of 0.2 s at 60 frames per second resumes after exactly 12 frames, not 13.
    [Theory]
    [InlineData(0.2f, 12)]
    [InlineData(1f, 60)]
    [InlineData(0.75f, 45)]
    public void Seconds_wait_resumes_on_the_frame_the_time_is_reached(float seconds, int frames)
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        h.StartRoutine(Ticker(log, "w", Wait.Seconds(seconds), 1));
        // Stops one frame short, so that resuming early fails as well as resuming late: for 0.75
        // s, 44 frames must log nothing and the 45th must log once.
        t.Step(frames - 1);
        Assert.Empty(log);
        t.Step(1);
        Assert.Single(log);
    }

    // A wait the routine owns and re-lengthens resumes on the same frames as fresh waits of those lengths.
    [Fact]
    public void Owned_wait_set_anew_each_time_waits_like_a_fresh_wait()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        var lengths = new[] { 0.2f, 0.75f, 0.1f };
        IEnumerator Owned()
        {
            var wait = new OwnedWait();
            foreach (var length in lengths)
            {
                yield return wait.For(length);
                log.Add("owned");
            }
        }

        IEnumerator Fresh()
        {
            foreach (var length in lengths)
            {
                yield return Wait.Seconds(length);
                log.Add("fresh");
            }
        }

        h.StartRoutine(Owned());
        h.StartRoutine(Fresh());
        var frames = new List<int>();
        for (var frame = 1; frame <= 70; frame++)
        {
            var before = log.Count;
            t.Step();
            if (log.Count != before)
            {
                Assert.Equal(new[] { "owned", "fresh" }, log.GetRange(before, log.Count - before));
                frames.Add(frame);
            }
        }

        // Each wait begins on the frame where the one before ended: 0.2 s is 12 frames, 0.75 s
        // adds 45 to make 57, and 0.1 s adds 6 to make 63.
        Assert.Equal(new[] { 12, 57, 63 }, frames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Routines_stop_when_the_object_is_deactivated_or_destroyed(bool destroy)
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        var handle = h.StartRoutine(Ticker(log, "n", null!, 100));
        t.Step(3);
        if (destroy)
        {
            t.World.Destroy(h.SceneObject);
        }
        else
        {
            // Switching the object straight back on must not revive the routine: it ended with the
            // deactivation, so the five steps below add nothing to the three entries.
            h.SceneObject.SetActive(false);
            h.SceneObject.SetActive(true);
        }

        t.Step(5);
        Assert.Equal(3, log.Count);
        Assert.False(handle.IsRunning);
    }

    // A routine asleep on a long wait ends at the next routine step once its owner goes, not when
    // the wait would be over: one awaiting it goes on in that step when it started after the
    // sleeper, and a step later when it started before (it was already passed over).
    [Theory]
    [InlineData("off", true, 1)]
    [InlineData("off", false, 2)]
    [InlineData("destroy", true, 1)]
    [InlineData("component", true, 1)]
    [InlineData("component", false, 2)]
    [InlineData("stop", true, 1)]
    public void Sleeping_routine_ends_at_the_next_step_once_its_owner_goes(string how, bool sleeperFirst, int steps)
    {
        var (t, h) = Make();
        using var _ = t;
        // The waiter sits on an object of its own, so it outlives whatever happens to the
        // sleeper's owner.
        var waiter = t.World.CreateObject("w").AddComponent<Host>();
        var log = new List<string>();
        RoutineHandle sleeper = default;

        IEnumerator Await()
        {
            // This frame is needed when the waiter starts first: sleeper is still the default
            // handle then, and the captured variable is read only on the next turn, after it has
            // been assigned.
            yield return null;
            yield return sleeper;
            log.Add("woke");
        }

        if (!sleeperFirst)
        {
            waiter.StartRoutine(Await());
        }

        sleeper = h.StartRoutine(Ticker(log, "slept", Wait.Seconds(100f), 1));
        if (sleeperFirst)
        {
            waiter.StartRoutine(Await());
        }

        t.Step(3);
        switch (how)
        {
            case "off":
                h.SceneObject.SetActive(false);
                break;
            case "destroy":
                t.World.Destroy(h.SceneObject);
                break;
            case "component":
                t.World.Destroy(h);
                break;
            default:
                sleeper.Stop();
                break;
        }

        // With steps at 1 this runs no frame, and the log is checked right after the owner went;
        // with 2 it proves that the first frame did not yet wake the waiter.
        t.Step(steps - 1);
        Assert.Empty(log);
        t.Step(1);
        Assert.Equal(new[] { "woke" }, log);
        Assert.False(sleeper.IsRunning);
    }

    // Whatever a routine waiting a frame does in its own step takes effect as at any other turn: a
    // stop or its object switched off ends it, a throw is logged and ends it, a new wait or a nested
    // routine is taken up, and routines started meanwhile (growing the table) run from then on.
    [Theory]
    [InlineData("stop", "a2")]
    [InlineData("off", "a2")]
    [InlineData("throw", "a2")]
    [InlineData("grow", "a2 b3 c4 started200")]
    [InlineData("seconds", "a2 b33 c34")]
    [InlineData("nested", "a2 n2 b4 c5")]
    public void Routine_waiting_a_frame_takes_up_what_its_step_did(string act, string expected)
    {
        // Exceptions must not be rethrown here, or the throw case would break out of Step and fail
        // the test before the log could be checked.
        var t = new TestHost(rethrow: false);
        using var _ = t;
        var h = t.World.CreateObject("h").AddComponent<Host>();
        var other = t.World.CreateObject("o").AddComponent<Host>();
        var log = new List<string>();
        var started = 0;
        RoutineHandle self = default;
        string Frame(string name) => name + t.World.Clock.FrameCount;

        IEnumerator Nested()
        {
            log.Add(Frame("n"));
            yield return null;
        }

        IEnumerator Counted()
        {
            started++;
            yield return null;
        }

        IEnumerator Stepper()
        {
            yield return null;
            log.Add(Frame("a"));
            switch (act)
            {
                case "stop":
                    // The body still runs on to its next yield after stopping itself; only there
                    // can it be dropped, so b is never logged.
                    self.Stop();
                    break;
                case "off":
                    h.SceneObject.SetActive(false);
                    break;
                case "throw":
                    throw new System.InvalidOperationException("boom");
                case "grow":
                    for (var i = 0; i < 200; i++)
                    {
                        other.StartRoutine(Counted());
                    }

                    break;
                case "seconds":
                    // Half a second is 30 frames, from frame 2 to 32; the plain yield after the
                    // switch adds one more, hence b33 and c34.
                    yield return Wait.Seconds(0.5f);
                    break;
                case "nested":
                    // The nested body starts in the same step, hence n2. It ends in frame 3, where
                    // the stepper goes on to its own one-frame wait, so b comes in frame 4.
                    yield return Nested();
                    break;
            }

            yield return null;
            log.Add(Frame("b"));
            yield return null;
            log.Add(Frame("c"));
        }

        t.Step(1);
        self = h.StartRoutine(Stepper());
        t.Step(40);
        if (started > 0)
        {
            log.Add("started" + started);
        }

        Assert.Equal(expected, string.Join(" ", log));
        Assert.False(self.IsRunning);
        Assert.Equal(act == "throw" ? 1 : 0, t.Log.Count("boom"));
    }

    // Routines whose waits end on the same frame resume in the order they started, however they got there.
    [Fact]
    public void Waits_ending_together_resume_in_starting_order()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();

        IEnumerator Waits(string name, params float[] waits)
        {
            foreach (var w in waits)
            {
                // A length of 0 becomes a plain one-frame wait, so a routine can reach the common
                // frame by single frames as well as by timed waits.
                yield return w > 0f ? Wait.Seconds(w) : null;
            }

            log.Add(name + t.World.Clock.FrameCount);
        }

        // All four add up to 18 frames: a is 12 + 6, b is 18, c is 6 + 6 and six single frames, d
        // is 6 + 12.
        h.StartRoutine(Waits("a", 0.2f, 0.1f));
        h.StartRoutine(Waits("b", 0.3f));
        h.StartRoutine(Waits("c", 0.1f, 0.1f, 0f, 0f, 0f, 0f, 0f, 0f));
        h.StartRoutine(Waits("d", 0.1f, 0.2f));
        t.Step(25);
        Assert.Equal(new[] { "a18", "b18", "c18", "d18" }, log);
    }

    // A routine stopped in its sleep hands its place back at the next step, so starting again makes none.
    [Fact]
    public void Routines_stopped_while_asleep_are_used_again()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        var handles = new List<RoutineHandle>();
        for (var i = 0; i < 10; i++)
        {
            handles.Add(h.StartRoutine(Ticker(log, "r", Wait.Seconds(100f), 1)));
        }

        t.Step(2);
        handles.ForEach(x => x.Stop());
        // The places come back in this step; without it the second ten would find none free and
        // Made would grow.
        t.Step(1);
        for (var i = 0; i < 10; i++)
        {
            h.StartRoutine(Ticker(log, "s", null!, 1));
        }

        t.Step(2);
        // Made counts routines created, not started: twenty starts, ten made. The ten entries are
        // the second batch's, as the first never left its sleep.
        Assert.Equal(10, t.World.Routines.Made);
        Assert.Equal(10, log.Count);
    }

    // A nested routine runs to its end before the outer one goes on; a handle can be awaited.
    [Fact]
    public void Nested_routines_and_awaited_handles_run_in_order()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();

        IEnumerator Outer()
        {
            log.Add("outer-start");
            yield return Ticker(log, "inner", null!, 2);
            log.Add("outer-after-inner");
            // Yielding a handle waits for a separate routine that is already started, while
            // yielding an iterator, as above, runs it inside this one.
            yield return h.StartRoutine(Ticker(log, "side", Wait.Seconds(0.1f), 1));
            log.Add("outer-end");
        }

        var outer = h.StartRoutine(Outer());
        Assert.Equal(new[] { "outer-start" }, log);
        t.Step(30);
        Assert.Equal(new[] { "outer-start", "inner0", "inner1", "outer-after-inner", "side0", "outer-end" }, log);
        Assert.False(outer.IsRunning);
    }

    // Three levels deep, with a nested routine that ends at once: each level goes on exactly where
    // it yielded, and a routine stopped deep inside comes back from the pool with nothing left over.
    [Fact]
    public void Routines_nested_three_deep_unwind_in_order_and_leave_nothing_behind()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();

        IEnumerator Empty()
        {
            yield break;
        }

        IEnumerator Middle()
        {
            log.Add("middle-start");
            yield return Empty();
            log.Add("middle-after-empty");
            yield return Ticker(log, "inner", null!, 2);
            log.Add("middle-end");
        }

        IEnumerator Outer()
        {
            yield return Middle();
            log.Add("outer-after-middle");
            yield return null;
            log.Add("outer-end");
        }

        h.StartRoutine(Outer());
        // All of this happens inside StartRoutine: Empty ends without waiting, so Middle goes on
        // at once, and the first real wait is the one in the inner ticker.
        Assert.Equal(new[] { "middle-start", "middle-after-empty" }, log);
        t.Step(5);
        Assert.Equal(new[] { "middle-start", "middle-after-empty", "inner0", "inner1", "middle-end", "outer-after-middle", "outer-end" }, log);

        log.Clear();
        var stopped = h.StartRoutine(Outer());
        t.Step(1);
        stopped.Stop();
        t.Step(1);
        h.StartRoutine(Ticker(log, "again", null!, 2));
        t.Step(3);
        // Anything kept from the stopped nest would show up here as inner1 or middle-end among the
        // again entries.
        Assert.Equal(new[] { "middle-start", "middle-after-empty", "inner0", "again0", "again1" }, log);
    }

    [Fact]
    public void Until_while_and_end_of_frame_waits()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        var flag = false;

        IEnumerator Body()
        {
            yield return Wait.Until(() => flag);
            log.Add("until");
            yield return Wait.While(() => flag);
            log.Add("while");
            // The end of the frame is still ahead when the While wait ends, so eof is logged in
            // the same step as while.
            yield return Wait.EndOfFrame;
            log.Add("eof");
        }

        h.StartRoutine(Body());
        t.Step(5);
        Assert.Empty(log);
        flag = true;
        t.Step(1);
        Assert.Equal(new[] { "until" }, log);
        t.Step(3);
        flag = false;
        t.Step(1);
        Assert.Equal(new[] { "until", "while", "eof" }, log);
    }

    [Fact]
    public void Stopping_a_handle_ends_the_routine()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        var handle = h.StartRoutine(Ticker(log, "n", null!, 100));
        t.Step(2);
        handle.Stop();
        t.Step(2);
        Assert.Equal(2, log.Count);
        Assert.False(handle.IsRunning);
    }

    // Reserved routines are taken before any is made; they run as any other.
    [Fact]
    public void Reserved_routines_are_used_before_new_ones_are_made()
    {
        var (t, h) = Make();
        using var _ = t;
        t.World.ReserveRoutines(30);
        var log = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            h.StartRoutine(Ticker(log, "r", null!, 1));
        }

        t.Step(2);

        // Made counts the reserved routines too; the 20 starts fit within those 30, so it does not
        // rise.
        Assert.Equal(30, t.World.Routines.Made);
        Assert.Equal(20, log.Count);
    }
}
