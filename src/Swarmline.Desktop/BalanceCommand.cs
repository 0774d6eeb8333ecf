/*
 * Turns the command line into a balance run, leaves the playing and writing to the report, then
 * prints the totals and the paths of both results. Only exceptions affect the exit code, so
 * unfinished games still give 0.
 */
using System;
using System.IO;
using Swarmline.Balance;
using Swarmline.Game.Flow;

namespace Swarmline.Desktop;

/// <summary>--balance-report: the report over the levels the command line names, then where it went.</summary>
public static class BalanceCommand
{
    /// <returns>0, or 1 when a game logged an exception.</returns>
    public static int Run(LaunchOptions options)
    {
        var first = options.Level ?? 0;
        // Without --levels the run goes on to the last level. A given count is cut off there: with
        // 25 levels, --level 20 --levels 10 plays 5.
        var count = options.Levels > 0 ? Math.Min(options.Levels, GameManager.TotalLevels - first) : GameManager.TotalLevels - first;
        var summary = BalanceReport.Run(new BalanceOptions
        {
            Directory = options.BalanceReport!,
            Runs = options.Runs,
            FirstLevel = first,
            LevelCount = count,
            GameFor = GameFactory.ForBalanceRun,
        });
        var dir = Path.GetFullPath(options.BalanceReport!);
        Console.WriteLine($"{summary.Outcomes.Count} games in {summary.Wall.TotalSeconds:0.0} s on {summary.Cores} cores; exceptions {summary.Exceptions}, unfinished {summary.Unfinished}");
        Console.WriteLine($"wrote {Path.Combine(dir, BalanceReport.TableFile)} and {Path.Combine(dir, BalanceReport.PlotFile)}");
        return summary.Exceptions == 0 ? 0 : 1;
    }
}
