using System.Collections.Generic;
using Swarmline.Game.Progression;
using Swarmline.Game.Tutorial;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Autoplay;

public class TutorialPlayerTests
{
    // From a fresh data folder the built-in player goes through the whole tutorial by the pointer;
    // the tutorial's level is not one of the levels it counts, so its one reported level is the next.
    [Fact]
    public void Autoplay_completes_the_tutorial_first_then_plays_its_levels()
    {
        var lines = new List<string>();
        using var host = new TestHost(seed: 5, game: new SwarmlineGame { Tutorial = true, Autoplay = true, AutoplayLevels = 1, AutoplayReport = lines.Add });

        Assert.True(host.StepUntil(() => host.World.QuitRequested, maxFrames: 60 * 60 * 10));

        Assert.True(Saves.Data.TutorialIsCompleted);
        Assert.Null(TutorialManager.Instance);
        var line = Assert.Single(lines);
        Assert.StartsWith("level  2 (index 1, location 1, level 2): ", line);
        Assert.False(host.Log.Contains("[Tutorial]"));
    }
}
