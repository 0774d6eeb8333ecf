/*
 * Runs a whole balance report, from preparing saves to writing the table and the plot. Run first
 * prepares one save per level and a job list, then plays the jobs in parallel through BalanceRun,
 * and only after the last game sorts the outcomes and sums them up. While games run, threads share
 * the job list and the saves for reading and the bag for their results. Temporary data stays in a
 * scratch folder of its own, and only the report folder is left behind.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Spectre.Console;

namespace Swarmline.Balance;

/// <summary>
/// Plays every level index several times from its prepared save, one world per thread on every
/// core, and writes balance.md (the table and the targets) and balance.png (the curve) into the
/// report folder, with the prepared saves under saves/ so that any game can be played again.
/// </summary>
public static class BalanceReport
{
    public const string TableFile = "balance.md";

    public const string PlotFile = "balance.png";

    public static BalanceSummary Run(BalanceOptions options)
    {
        var clock = Stopwatch.StartNew();
        Directory.CreateDirectory(options.Directory);
        var scratch = Path.Combine(Path.GetTempPath(), "swarmline-balance-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            // Filled completely before the first game starts and only read afterwards; a plain
            // Dictionary doesn't allow writes while other threads read it.
            var saves = new Dictionary<int, string>();
            var jobs = new List<BalanceJob>();
            // The longest games (the last levels) go first so no core is left with a long one at the end.
            for (var level = options.FirstLevel + options.LevelCount - 1; level >= options.FirstLevel; level--)
            {
                saves[level] = PreparedSaves.For(level, scratch);
                var folder = Path.Combine(options.Directory, "saves", $"level-{level:00}");
                Directory.CreateDirectory(folder);
                // The text written here is the same one the games start from, so a replay from
                // this folder begins in the same state.
                File.WriteAllText(Path.Combine(folder, Swarmline.Game.Progression.Saves.FileName), saves[level]);
                for (var run = 0; run < options.Runs; run++)
                {
                    jobs.Add(new BalanceJob(level, run));
                }
            }

            // Games finish in an unpredictable order on several threads, so the collection has to
            // accept concurrent adds and promises no order.
            var outcomes = new ConcurrentBag<RunOutcome>();
            void PlayAll(Action? played)
            {
                // ParallelOptions rejects 0 and takes -1 as unlimited, so anything below 1 is
                // raised to a single game at a time.
                var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.Parallelism) };
                // Without buffering, each worker takes one job at a time in list order. The
                // default partitioning hands out growing chunks, which could leave several long
                // games queued behind one worker.
                Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), parallel, job =>
                {
                    outcomes.Add(BalanceRun.Play(job, saves[job.Level], options.GameFor, scratch, options.MaxGameSeconds));
                    played?.Invoke();
                });
            }

            if (options.Progress)
            {
                AnsiConsole.Progress()
                    .AutoClear(false)
                    .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
                    .Start(ctx =>
                    {
                        var task = ctx.AddTask($"{jobs.Count} games on {options.Parallelism} cores", maxValue: jobs.Count);
                        // The callback is invoked from the worker threads, once per finished game.
                        PlayAll(() => task.Increment(1));
                    });
            }
            else
            {
                PlayAll(null);
            }

            var sorted = new List<RunOutcome>(outcomes);
            // Sorting by level and then by run makes the order of the results independent of which
            // thread finished first.
            sorted.Sort((a, b) => a.Job.Level != b.Job.Level ? a.Job.Level.CompareTo(b.Job.Level) : a.Job.Run.CompareTo(b.Job.Run));
            var results = new List<Swarmline.Game.Autoplay.LevelResult>(sorted.Count);
            foreach (var o in sorted)
            {
                results.Add(o.Result);
            }

            var rows = BalanceTable.Rows(results);
            // The reported wall time covers preparing the saves and playing the games, but not
            // writing the document and the plot.
            clock.Stop();
            var summary = new BalanceSummary(sorted, rows, clock.Elapsed, options.Parallelism);
            File.WriteAllText(Path.Combine(options.Directory, TableFile), BalanceDocument.Write(summary, options));
            BalancePlot.Save(rows, options.Runs, Path.Combine(options.Directory, PlotFile));
            return summary;
        }
        finally
        {
            // The scratch folder also goes when a game or a write throws; the exception then
            // continues to the caller.
            Directory.Delete(scratch, recursive: true);
        }
    }
}
