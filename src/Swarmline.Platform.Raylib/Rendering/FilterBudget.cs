using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Keeps the edge filter only while the frame rate holds with it. A software rasteriser pays for
/// the off-screen picture and the filter on every pixel; on a machine too busy for that the
/// filter goes for the rest of the run, so the game keeps its 60 frames per second.
/// </summary>
internal sealed class FilterBudget
{
    /// <summary>Frames at the start (loading, first atlases) that do not count.</summary>
    public const int SettleFrames = 120;

    /// <summary>Frames averaged for each judgement.</summary>
    public const int WindowFrames = 120;

    /// <summary>Average seconds a frame may take with the filter: a little above 1/60 s.</summary>
    public const double Budget = 1.0 / 55.0;

    private int frames;
    private int counted;
    private double seconds;

    public FilterBudget(bool enabled) => Enabled = enabled;

    public bool Enabled { get; private set; }

    /// <summary>Counts one frame's real length; may turn the filter off.</summary>
    public void Frame(double frameSeconds)
    {
        if (!Enabled || ++frames <= SettleFrames)
        {
            return;
        }

        seconds += frameSeconds;
        if (++counted < WindowFrames)
        {
            return;
        }

        if (seconds / counted > Budget)
        {
            Enabled = false;
            Log.Info($"[Render] Frames took {seconds / counted * 1000.0:0.0} ms on average with the edge filter; it is left out from now on to hold the frame rate");
        }

        seconds = 0.0;
        counted = 0;
    }
}
