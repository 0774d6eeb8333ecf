using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Swarmline.Desktop;
using Swarmline.Game.Autoplay;
using Swarmline.Game.Progression;
using Swarmline.Platform.Hosting;
using Xunit;

namespace Swarmline.Balance.Tests;

public sealed class BalanceReportTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "swarmline-balance-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // Games played side by side on many threads, one world each, end exactly as the same games do
    // one after another from the command line: same seeds and saves, same --levels lines, and the
    // table in balance.md is the table of those lines.
    [Fact]
    public void Report_rows_agree_with_the_levels_lines_of_the_same_games_played_one_by_one()
    {
        var summary = BalanceReport.Run(new BalanceOptions
        {
            Directory = dir,
            Runs = 2,
            FirstLevel = 3,
            LevelCount = 2,
            Parallelism = 4,
            GameFor = GameFactory.ForBalanceRun,
            Progress = false,
        });

        var sequential = new List<LevelResult>();
        foreach (var outcome in summary.Outcomes)
        {
            var line = PlayFromCommandLine(outcome.Job);
            Assert.Equal(line, outcome.Line);
            sequential.Add(LevelResult.Parse(line)!);
        }

        Assert.Equal(4, summary.Outcomes.Count);
        var table = BalanceTable.Markdown(BalanceTable.Rows(sequential));
        Assert.Contains(table, File.ReadAllText(Path.Combine(dir, BalanceReport.TableFile)));
        Assert.True(new FileInfo(Path.Combine(dir, BalanceReport.PlotFile)).Length > 0);
    }

    // What the report's how-to says: the level's save copied into a fresh folder, then the command line.
    private string PlayFromCommandLine(BalanceJob job)
    {
        var data = Path.Combine(dir, "replay-" + job.Level + "-" + job.Run);
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(dir, "saves", $"level-{job.Level:00}", Saves.FileName), Path.Combine(data, Saves.FileName));
        var args = new[]
        {
            "--headless", "--autoplay", "--levels", "1", "--level", job.Level.ToString(CultureInfo.InvariantCulture),
            "--seed", job.Seed.ToString(CultureInfo.InvariantCulture), "--data-dir", data,
        };
        var options = LaunchOptions.Parse(args, out _)!;
        var lines = new List<string>();
        using (var host = new GameHost(BackendFactory.Create(options), new HostOptions { DataDir = options.DataDir, Seed = options.Seed!.Value, LogToConsole = false }))
        {
            host.Boot(GameFactory.Create(options, lines.Add));
            host.Run();
        }

        return Assert.Single(lines);
    }
}
