namespace Swarmline.Platform.Hosting;

/// <summary>How a host runs: where data lives, the seed, and when to stop.</summary>
public sealed class HostOptions
{
    /// <summary>Persistent data folder; null takes the default (see <see cref="IO.DataFolder.DefaultPath"/>).</summary>
    public string? DataDir { get; init; }

    public int Seed { get; init; } = System.Environment.TickCount;

    /// <summary>Quit after this many frames; 0 runs until told to quit.</summary>
    public long Frames { get; init; }

    /// <summary>PNG written from the last frame before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Rethrow exceptions of game code instead of logging them (tests).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>Also write the log to standard error.</summary>
    public bool LogToConsole { get; init; } = true;
}
