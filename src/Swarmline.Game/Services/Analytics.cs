using System;
using Swarmline.Game.Progression;
using Swarmline.Platform.Analytics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>
/// Events about level play and upgrades: <c>Analytics.Key("level_started").Param("3").Send()</c>.
/// Each event's parameters travel as one JSON object text to the reporting service (see
/// <see cref="AnalyticsServiceActivator"/>) and every sent event is also written to the log.
/// </summary>
public static partial class Analytics
{
    public const string LogPrefix = "<color=green>[Analytics] >> ";
    public const string LogSuffix = "</color>";

    /// <summary>A new event named <paramref name="key"/> without parameters.</summary>
    public static AnalyticsEventBuilder Key(string key) => new(key);

    /// <summary>The log line of an event: its name and its parameter text.</summary>
    public static void Log(string key, string value = "Empty") =>
        Platform.Diagnostics.Log.Info(LogPrefix + key + " : " + value + LogSuffix);

    /// <summary>A duration in seconds rounded up to whole tens, always positive.</summary>
    public static int RoundTime(float startTime, float endTime) =>
        Math.Abs((int)Math.Ceiling((endTime - startTime) / 10.0) * 10);

    /// <summary>The running world's reporting service; none before <see cref="AnalyticsServiceActivator.Activate"/>.</summary>
    public static AnalyticsService? Service => World.CurrentOrNull?.Find<AnalyticsService>();

    /// <summary>The player's switch for uploading; the local file is written either way.</summary>
    public static bool ShareStatistics
    {
        get => Saves.Data.Settings.ShareStatistics;
        set
        {
            Saves.Data.Settings.ShareStatistics = value;
            if (Service is { } service)
            {
                service.UploadEnabled = value;
            }
        }
    }
}
