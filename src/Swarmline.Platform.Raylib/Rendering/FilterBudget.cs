using System;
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

    /// <summary>Frames in each judgement.</summary>
    public const int WindowFrames = 120;

    /// <summary>Seconds the median frame may take with the filter: a little above 1/60 s.</summary>
    public const double Budget = 1.0 / 55.0;

    // The median, not the mean: one hitch from another process must not cost the filter for good.
    private readonly double[] window = new double[WindowFrames];
    private int frames;
    private int counted;

    public FilterBudget(bool enabled) => Enabled = enabled;

    public bool Enabled { get; private set; }

    /// <summary>Counts one frame's real length; may turn the filter off.</summary>
    public void Frame(double frameSeconds)
    {
        if (!Enabled || ++frames <= SettleFrames)
        {
            return;
        }

        window[counted] = frameSeconds;
        if (++counted < WindowFrames)
        {
            return;
        }

        counted = 0;
        Array.Sort(window);
        var median = window[WindowFrames / 2];
        if (median > Budget)
        {
            Enabled = false;
            Log.Info($"[Render] The median frame took {median * 1000.0:0.0} ms with the edge filter; it is left out from now on to hold the frame rate");
        }
    }
}
