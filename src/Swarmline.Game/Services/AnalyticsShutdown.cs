using System;
using Swarmline.Platform.Analytics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>On quit, lets the reporting service write the events still queued before the process ends.</summary>
public sealed class AnalyticsShutdown : Component
{
    /// <summary>Longest the quit waits for an upload in flight, and then for the last events to reach the file.</summary>
    public static readonly TimeSpan FlushWait = TimeSpan.FromSeconds(2);

    protected override void OnApplicationQuit() => World.Find<AnalyticsService>()?.Stop(FlushWait);
}
