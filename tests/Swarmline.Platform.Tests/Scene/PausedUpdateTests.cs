using System.Collections.Generic;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Scene;

public class PausedUpdateTests
{
    // A paused Update must behave exactly like an Update with nothing to do: the frames a resumed
    // one runs in are the ones it would have had all along. Script steps: "frame", "pause",
    // "resume", "off"/"on" (its object), "disable"/"enable".
    [Theory]
    [InlineData("frame pause frame frame resume frame", "U L L L U L")]
    [InlineData("pause frame resume frame", "L U L")]
    [InlineData("frame pause resume frame", "U L U L")]
    [InlineData("frame pause off frame on resume frame", "U L U L")]
    [InlineData("frame pause disable frame frame enable frame resume frame", "U L L U L")]
    [InlineData("frame disable pause enable frame resume frame", "U L L U L")]
    public void Paused_update_runs_as_one_with_nothing_to_do(string script, string expected)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = t.World.CreateObject("o");
        var sleeper = o.AddComponent<Sleeper>();
        sleeper.Journal = journal;
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "frame":
                    t.Step(1);
                    break;
                case "pause":
                    sleeper.Pause();
                    break;
                case "resume":
                    sleeper.Resume();
                    break;
                case "off":
                    o.SetActive(false);
                    break;
                case "on":
                    o.SetActive(true);
                    break;
                case "disable":
                    sleeper.Enabled = false;
                    break;
                default:
                    sleeper.Enabled = true;
                    break;
            }
        }

        Assert.Equal(expected, string.Join(' ', journal));
    }

    // Resumed during the Update pass by a component ahead of it, it runs in that same pass; by one
    // behind it, from the next frame, as a component whose Update had nothing to do would.
    [Theory]
    [InlineData(true, "L U L U L U L")]
    [InlineData(false, "L L U L U L")]
    public void Resumed_during_the_pass_runs_if_its_turn_is_still_to_come(bool wakerFirst, string expected)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var waker = wakerFirst ? t.World.CreateObject("waker").AddComponent<Waker>() : null;
        var sleeper = t.World.CreateObject("sleeper").AddComponent<Sleeper>();
        sleeper.Journal = journal;
        sleeper.Pause();
        t.Step(1);
        waker ??= t.World.CreateObject("waker").AddComponent<Waker>();
        waker.Target = sleeper;
        t.Step(3);

        Assert.Equal(expected, string.Join(' ', journal));
    }

    // Paused and resumed among others, a component keeps its place in creation order.
    [Fact]
    public void Resumed_updates_keep_creation_order()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var all = new List<Sleeper>();
        for (var i = 0; i < 6; i++)
        {
            var s = t.World.CreateObject("s" + i).AddComponent<Sleeper>();
            s.Journal = journal;
            s.Label = "s" + i;
            all.Add(s);
        }

        t.Step(1);
        all[4].Pause();
        all[1].Pause();
        t.Step(1);
        all[1].Resume();
        all[2].Pause();
        t.Step(1);
        all[4].Resume();
        all[2].Resume();
        journal.Clear();
        t.Step(1);

        Assert.Equal(new[] { "s0U", "s1U", "s2U", "s3U", "s4U", "s5U" }, journal.FindAll(e => e.EndsWith('U')));
    }

    private sealed class Sleeper : Component
    {
        public List<string> Journal { get; set; } = new();

        public string Label { get; set; } = string.Empty;

        public void Pause() => PauseUpdates();

        public void Resume() => ResumeUpdates();

        protected override void Update() => Journal.Add(Label + "U");

        protected override void LateUpdate() => Journal.Add(Label + "L");
    }

    // Resumes its target during the first Update that has one, then does nothing more.
    private sealed class Waker : Component
    {
        private bool done;

        public Sleeper? Target { get; set; }

        protected override void Update()
        {
            if (!done && Target is not null)
            {
                done = true;
                Target?.Resume();
            }
        }
    }
}
