using System;
using System.IO;
using Swarmline.Game.Autoplay;
using Swarmline.Game.Progression;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Hosting;

namespace Swarmline.Balance;

/// <summary>Plays one game of a report on the calling thread, in a world of its own with its own data folder.</summary>
public static class BalanceRun
{
    /// <summary>
    /// Copies the prepared save into a fresh folder under <paramref name="scratch"/>, boots the game
    /// headless with the job's seed and runs it until the built-in player has finished the level.
    /// </summary>
    /// <returns>The level's result; a game that has not ended after <paramref name="maxGameSeconds"/> counts as lost with what it had.</returns>
    public static RunOutcome Play(BalanceJob job, string saveText, Func<int, Action<string>, IGame> gameFor, string scratch, double maxGameSeconds)
    {
        var dir = Path.Combine(scratch, $"level-{job.Level:00}-run-{job.Run}");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, Saves.FileName), saveText);
        string? line = null;
        var errors = new ErrorTally();
        var options = new HostOptions
        {
            DataDir = dir,
            Seed = job.Seed,
            LogToConsole = false,
            Frames = (long)(maxGameSeconds * 60),
        };
        using (var host = new GameHost(new HeadlessBackend(drawLists: false), options))
        {
            host.World.Log.AddSink(errors);
            host.Boot(gameFor(job.Level, l => line ??= l));
            host.Run();
        }

        Directory.Delete(dir, recursive: true);
        var result = line is null ? null : LevelResult.Parse(line);
        return new RunOutcome(job, line, result ?? Unfinished(job, maxGameSeconds), result is null, errors.Exceptions, errors.Errors);
    }

    private static LevelResult Unfinished(BalanceJob job, double seconds) => new()
    {
        LevelIndex = job.Level,
        Won = false,
        GameSeconds = seconds,
    };

    private sealed class ErrorTally : ILogSink
    {
        public int Exceptions { get; private set; }

        public int Errors { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level != LogLevel.Error)
            {
                return;
            }

            Errors++;
            if (message.StartsWith("[Exception]", StringComparison.Ordinal))
            {
                Exceptions++;
            }
        }
    }
}
