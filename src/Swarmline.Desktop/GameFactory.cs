/*
 * Chooses what the host runs: the stress scene first, then the demo scene, otherwise the full game
 * with the options copied onto it. A balance run writes an ordinary command line, parses it and
 * takes the same path, so it gets the same defaults as a game started by hand.
 */
using System;
using System.Globalization;
using Swarmline.Game;
using Swarmline.Game.Flow;
using Swarmline.Platform.Hosting;

namespace Swarmline.Desktop;

/// <summary>Builds the game the host runs.</summary>
public static class GameFactory
{
    /// <param name="report">Receives the built-in player's level lines; standard output by default.</param>
    public static IGame Create(LaunchOptions options, Action<string>? report = null)
    {
        if (options.Stress)
        {
            return new StressScene();
        }

        if (options.Demo)
        {
            return new StartScene();
        }

        // The tutorial is allowed only when no level, wave, screen or stage is picked. Level 0
        // counts as picked, since the test is for null.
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
            AutoplayReport = report ?? Console.WriteLine,
        };
    }

    /// <summary>The game of one balance run: what <c>--headless --autoplay --levels 1 --level N</c> plays.</summary>
    public static IGame ForBalanceRun(int levelIndex, Action<string> report)
    {
        var args = new[] { "--headless", "--autoplay", "--levels", "1", "--level", levelIndex.ToString(CultureInfo.InvariantCulture) };
        // The index must be one that --level accepts, because Parse returns null for others and
        // its error text is dropped here.
        return Create(LaunchOptions.Parse(args, out _)!, report);
    }
}
