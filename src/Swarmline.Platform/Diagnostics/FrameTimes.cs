using System;

namespace Swarmline.Platform.Diagnostics;

/// <summary>
/// Wall-clock lengths of the most recent frames, for measuring only (never for game logic): frames
/// per second and the spread of frame times. Adding a frame allocates nothing.
/// </summary>
public sealed class FrameTimes
{
    private readonly double[] samples;
    private readonly double[] sorted;
    private int next;

    /// <param name="capacity">Frames kept; older ones give way.</param>
    public FrameTimes(int capacity = 1 << 16)
    {
        samples = new double[Math.Max(1, capacity)];
        sorted = new double[samples.Length];
    }

    /// <summary>Frames added since the start, including those no longer kept.</summary>
    public long Total { get; private set; }

    /// <summary>Frames kept.</summary>
    public int Count => (int)Math.Min(Total, samples.Length);

    /// <param name="seconds">Length of one frame in seconds.</param>
    public void Add(double seconds)
    {
        samples[next] = seconds;
        next = (next + 1) % samples.Length;
        Total++;
    }

    public void Clear()
    {
        next = 0;
        Total = 0;
    }

    /// <summary>Frame rate and spread over the last <paramref name="frames"/> kept frames (all of them when larger).</summary>
    public FrameTimeSummary Summarize(int frames = int.MaxValue)
    {
        var n = Math.Min(frames, Count);
        if (n <= 0)
        {
            return default;
        }

        var sum = 0.0;
        for (var i = 0; i < n; i++)
        {
            var s = samples[(next - 1 - i + samples.Length) % samples.Length];
            sorted[i] = s;
            sum += s;
        }

        Array.Sort(sorted, 0, n);
        return new FrameTimeSummary(n, n / sum, sorted[n / 2] * 1000.0, Rank(n, 0.95) * 1000.0, Rank(n, 0.99) * 1000.0, sorted[n - 1] * 1000.0);
    }

    private double Rank(int n, double share) => sorted[Math.Min(n - 1, (int)Math.Ceiling(share * n) - 1)];
}
