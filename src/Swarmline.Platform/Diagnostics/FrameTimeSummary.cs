using System.Globalization;

namespace Swarmline.Platform.Diagnostics;

/// <summary>Frames per second over a span of frames, and frame times in milliseconds: median, 95th and 99th percentile, longest.</summary>
public readonly record struct FrameTimeSummary(int Frames, double Fps, double MedianMs, double P95Ms, double P99Ms, double MaxMs)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Frames} frames, {Fps:0.0} fps; frame time median {MedianMs:0.0} ms, p95 {P95Ms:0.0}, p99 {P99Ms:0.0}, max {MaxMs:0.0}");
}
