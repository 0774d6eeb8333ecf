using System;
using Swarmline.Game;
using Swarmline.Game.Flow;
using Swarmline.Platform.Hosting;

namespace Swarmline.Desktop;

/// <summary>Builds the game the host runs.</summary>
public static class GameFactory
{
    public static IGame Create(LaunchOptions options)
    {
        if (options.Stress)
        {
            return new StressScene();
        }

        if (options.Demo)
        {
            return new StartScene();
        }

        return new SwarmlineGame
        {
            StartLevel = options.Level,
            StartWave = options.Wave,
            Show = options.Show,
            Lineup = options.Lineup,
            Debug = options.Debug,
            BoostedLineup = options.Boosted,
            Showcase = options.Showcase,
            Tutorial = !options.NoTutorial && options.Level is null && options.Wave is null && options.Show == LaunchView.None && !options.Lineup && !options.Showcase,
            TutorialStopStep = options.TutorialStep,
            Autoplay = options.Autoplay,
            AutoplayLevels = options.Levels,
            AutoplayReport = Console.WriteLine,
        };
    }
}
