using System;
using Swarmline.Platform.Analytics;

namespace Swarmline.Game.Services;

/// <summary>Where the analytics start-up looks for its configuration, and the sender's timing; tests replace both.</summary>
public sealed class AnalyticsSetup
{
    /// <summary>Reads an environment variable; null when unset.</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    public AnalyticsDeliveryOptions Delivery { get; init; } = new();
}
