using System;

namespace Swarmline.Platform.Analytics;

/// <summary>How the background sender batches, retries and keeps files; the defaults suit the game, tests shorten the waits.</summary>
public sealed class AnalyticsDeliveryOptions
{
    /// <summary>Most events in one upload.</summary>
    public int MaxBatch { get; init; } = 50;

    /// <summary>Failed uploads in a row after which the sender waits for the next event or start.</summary>
    public int MaxAttempts { get; init; } = 6;

    /// <summary>Wait after the first failure; each further failure doubles it.</summary>
    public TimeSpan RetryBaseDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Longest wait between two attempts.</summary>
    public TimeSpan RetryMaxDelay { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>How long one upload may take before it counts as failed.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Bytes past which the local event file is moved aside (one old file is kept).</summary>
    public long RotateBytes { get; init; } = 1024 * 1024;

    /// <summary>Unsent events kept at most; the oldest go first when offline for very long.</summary>
    public int MaxPending { get; init; } = 5000;

    /// <summary>The time stamped on events.</summary>
    public Func<DateTime> UtcNow { get; init; } = static () => DateTime.UtcNow;

    /// <summary>The wait before the attempt after <paramref name="failures"/> failures in a row.</summary>
    public TimeSpan Backoff(int failures)
    {
        var ticks = RetryBaseDelay.Ticks * Math.Pow(2, Math.Max(0, failures - 1));
        return ticks >= RetryMaxDelay.Ticks ? RetryMaxDelay : TimeSpan.FromTicks((long)ticks);
    }
}
