using System;
using System.Diagnostics;
using System.Globalization;
using Swarmline.Platform.Scene;

namespace Swarmline.Desktop;

/// <summary>
/// Measures the stress scene: after a warm-up it counts frames against the wall clock, the
/// processor time of all the process's threads (the software rasteriser's included) and the
/// bytes this thread allocates, and prints them when the application quits.
/// </summary>
public sealed class FrameRateProbe : Component
{
    /// <summary>Frames skipped before measuring (uploads, font atlases, first layout).</summary>
    public const int WarmupFrames = 120;

    private long startTicks;
    private long startBytes;
    private TimeSpan startCpu;
    private long frames;

    protected override void Update()
    {
        if (Clock.FrameCount == WarmupFrames)
        {
            startTicks = Stopwatch.GetTimestamp();
            startBytes = GC.GetAllocatedBytesForCurrentThread();
            startCpu = Environment.CpuUsage.TotalTime;
        }
        else if (Clock.FrameCount > WarmupFrames)
        {
            frames++;
        }
    }

    protected override void OnApplicationQuit()
    {
        if (frames == 0)
        {
            Console.WriteLine("[Stress] Too few frames to measure; run at least " + (WarmupFrames + 60).ToString(CultureInfo.InvariantCulture));
            return;
        }

        var seconds = Stopwatch.GetElapsedTime(startTicks).TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        var cpu = (Environment.CpuUsage.TotalTime - startCpu).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[Stress] {StressScene.MeshCount} meshes, {StressScene.PanelCount} labelled panels, {World.Screen.Width}x{World.Screen.Height}: {frames} frames in {seconds:0.00} s = {frames / seconds:0.0} fps; {cpu / frames:0.0} ms of processor time and {bytes / frames} bytes allocated per frame"));
    }
}
