using System.Numerics;
using Swarmline.Game.Tutorial;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Support;

/// <summary>The guided first level as a new player meets it: a fresh data folder and the tutorial on.</summary>
internal static class Guide
{
    /// <summary>Boots the game with the tutorial and runs the first frame (scene start).</summary>
    public static TestHost Boot(string? dataDir = null)
    {
        var host = new TestHost(game: new SwarmlineGame { Tutorial = true }, dataDir: dataDir);
        host.Step();
        return host;
    }

    public static TutorialManager Manager => TutorialManager.Instance!;

    /// <summary>Index of the running step, from 0 (the table's step 1).</summary>
    public static int Step => Manager.CurrentStepIndex;

    /// <summary>A tap in the middle of the screen, on nothing in particular.</summary>
    public static void TapAnywhere(TestHost host)
    {
        host.Press(new Vector2(270f, 480f));
        host.Step();
        host.Release();
        host.Step();
    }

    /// <summary>Steps until the script has reached the table's step <paramref name="number"/>.</summary>
    public static void WaitForStep(TestHost host, int number, int maxFrames = 60 * 10) =>
        Assert.True(host.StepUntil(() => TutorialManager.Instance is { } m && m.CurrentStepIndex >= number - 1, maxFrames), $"step {number} not reached; at {Step + 1}");
}
