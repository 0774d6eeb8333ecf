using System.Collections.Generic;
using Swarmline.Game.Progression;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Autoplay;

public class AutoplayerTests
{
    // The built-in player wins the first level through the pointer alone, reports it, and ends the run.
    [Fact]
    public void Autoplay_wins_the_first_level_reports_it_and_quits()
    {
        var lines = new List<string>();
        using var host = new TestHost(seed: 5, game: new SwarmlineGame { Autoplay = true, AutoplayLevels = 1, AutoplayReport = lines.Add });

        Assert.True(host.StepUntil(() => host.World.QuitRequested, maxFrames: 60 * 60 * 5));

        var line = Assert.Single(lines);
        Assert.StartsWith("level  1 (index 0, location 1, level 1): won ", line);
        Assert.Equal(1, Saves.Data.GameLevel);
    }
}
