using System;
using System.Diagnostics;
using System.IO;
using System.Runtime;
using Swarmline.Platform.Hosting;

namespace Swarmline.Bench;

/// <summary>
/// Steps a headless host and reports the cost of one frame: nanoseconds (mean) and bytes
/// allocated on the game thread, measured after a warm-up so pools and caches are full and once
/// tiered compilation has settled on both sides (the line says how many methods it still compiled
/// while measuring). A scenario with a baseline runs in slices interleaved with it, so both see
/// the same machine state, and the ratio of the two is printed: that ratio, not the absolute time, is the figure to track.
/// </summary>
public static class FrameHarness
{
    private const int Slices = 20;

    // Tiered compilation goes on promoting hot methods well after the warm-up frames; both sides
    // step on in rounds until a whole round compiles nothing, so the figures time settled code. A
    // round lasts long enough for the compiler's own background delay to pass.
    private const int SettleChunkFrames = 50;
    private const double SettleRoundSeconds = 0.25;
    private const int MaxSettleRounds = 40;

    public static void Run(Scenario scenario)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "swarmline-bench-" + Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new HeadlessBackend(drawLists: scenario.Drawn), new HostOptions
        {
            DataDir = dataDir,
            Seed = 42,
            LogToConsole = false,
        });
        scenario.Setup(host);
        host.Step(scenario.WarmupFrames);
        var baseline = scenario.Baseline?.Invoke();
        if (baseline is not null)
        {
            Repeat(baseline, scenario.WarmupFrames);
        }

        var rounds = Settle(host, baseline);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Timestamps, not Stopwatch objects: nothing of the harness itself is counted.
        var slices = baseline is null ? 1 : Slices;
        var perSlice = scenario.Frames / slices;
        var frames = perSlice * slices;
        var compiledBefore = JitInfo.GetCompiledMethodCount();
        long allocated = 0;
        long sceneTicks = 0;
        long baseTicks = 0;
        for (var s = 0; s < slices; s++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step(perSlice);
            sceneTicks += Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (baseline is not null)
            {
                start = Stopwatch.GetTimestamp();
                Repeat(baseline, perSlice);
                baseTicks += Stopwatch.GetTimestamp() - start;
            }
        }

        var compiled = JitInfo.GetCompiledMethodCount() - compiledBefore;
        var nsPerFrame = NanosPerFrame(sceneTicks, frames);
        var bytesPerFrame = (double)allocated / frames;
        Console.WriteLine($"{scenario.Name,-16} {nsPerFrame,12:F0} ns/frame {bytesPerFrame,10:F2} B/frame  ({frames} frames after {rounds} settling rounds, {compiled} methods compiled meanwhile; {scenario.Description})");
        if (baseline is not null)
        {
            var baseNs = NanosPerFrame(baseTicks, frames);
            Console.WriteLine($"{scenario.Name + "/plain",-16} {baseNs,12:F0} ns/frame  ratio {nsPerFrame / baseNs:F1}  (plain arrays and a counting-sort grid doing the same core work, interleaved)");
        }

        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // Nothing was written, or the OS cleans temp later.
        }
    }

    /// <summary>Steps both sides in rounds until one compiles no method; the number of rounds run.</summary>
    private static int Settle(GameHost host, Action? baseline)
    {
        for (var round = 1; round <= MaxSettleRounds; round++)
        {
            var before = JitInfo.GetCompiledMethodCount();
            var start = Stopwatch.GetTimestamp();
            do
            {
                host.Step(SettleChunkFrames);
                if (baseline is not null)
                {
                    Repeat(baseline, SettleChunkFrames);
                }
            }
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < SettleRoundSeconds);

            if (JitInfo.GetCompiledMethodCount() == before)
            {
                return round;
            }
        }

        return MaxSettleRounds;
    }

    private static void Repeat(Action frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frame();
        }
    }

    private static double NanosPerFrame(long ticks, int frames) => ticks * 1e9 / Stopwatch.Frequency / frames;
}
