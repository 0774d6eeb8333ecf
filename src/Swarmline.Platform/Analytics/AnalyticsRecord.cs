using System;

namespace Swarmline.Platform.Analytics;

/// <summary>One event as the main thread hands it over: name, JSON parameter text, time, and whether it may be uploaded.</summary>
internal sealed record AnalyticsRecord(string Name, string Parameters, DateTime Time, bool Upload);
