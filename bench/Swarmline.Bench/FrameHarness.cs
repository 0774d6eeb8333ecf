using System;
using System.Diagnostics;
using System.IO;
using Swarmline.Platform.Hosting;

namespace Swarmline.Bench;

/// <summary>
/// Steps a headless host and reports the cost of one frame: nanoseconds (mean) and bytes
/// allocated on the game thread, measured after a warm-up so pools and caches are full.
/// </summary>
public static class FrameHarness
{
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
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // A timestamp, not a Stopwatch object: nothing of the harness itself is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.Step(scenario.Frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var nsPerFrame = elapsed.TotalMilliseconds * 1e6 / scenario.Frames;
        var bytesPerFrame = (double)allocated / scenario.Frames;
        Console.WriteLine($"{scenario.Name,-16} {nsPerFrame,12:F0} ns/frame {bytesPerFrame,10:F2} B/frame  ({scenario.Frames} frames; {scenario.Description})");
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // Nothing was written, or the OS cleans temp later.
        }
    }
}
