/*
 * Checks which components hear the application's pause, focus and quit. A Listener writes each
 * call into its own Heard list, so one on a persistent active object and one on an inactive object
 * can be compared after the same notifications.
 */
using System.Collections.Generic;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Scene;

public class ApplicationEventsTests
{
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = new();

        protected override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        protected override void OnApplicationFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");

        protected override void OnApplicationQuit() => Heard.Add("quit");
    }

    // Live objects hear pause, focus and quit, persistent ones included; inactive ones do not.
    [Fact]
    public void Pause_focus_and_quit_reach_active_components()
    {
        var t = new TestHost();
        var keeper = t.World.CreateObject("keeper");
        keeper.DontDestroyOnLoad = true;
        var kept = keeper.AddComponent<Listener>();
        var asleep = t.World.CreateObject("asleep");
        var sleeping = asleep.AddComponent<Listener>();
        asleep.SetActive(false);

        t.World.NotifyApplicationPause(true);
        t.World.NotifyApplicationPause(false);
        t.World.NotifyApplicationFocus(false);
        // Disposing the host is what brings the quit call, so it is done by hand before the lists
        // are compared, not left to a using.
        t.Dispose();

        Assert.Equal(new[] { "pause", "resume", "blur", "quit" }, kept.Heard);
        Assert.Empty(sleeping.Heard);
    }
}
