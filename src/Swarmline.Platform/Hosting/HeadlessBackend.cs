using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Hosting;

/// <summary>No window and no drawing: fixed steps as fast as the machine runs.</summary>
public sealed class HeadlessBackend : IBackend
{
    public const double DefaultStep = 1.0 / 60.0;

    /// <param name="step">Real seconds each frame reports.</param>
    /// <param name="drawLists">Fill the draw lists as if a picture were drawn (tests read them); off for pure simulation.</param>
    public HeadlessBackend(double step = DefaultStep, bool drawLists = true)
    {
        Step = step;
        DrawLists = drawLists;
    }

    public bool DrawLists { get; }

    /// <summary>Real seconds each frame reports.</summary>
    public double Step { get; set; }

    public bool Attach(World world)
    {
        world.Screen.Drawn = DrawLists;
        return true;
    }

    public bool BeginFrame(World world, out double realSeconds)
    {
        realSeconds = Step;
        return true;
    }

    public void Render(World world)
    {
    }

    public bool SaveScreenshot(string path)
    {
        Log.Warning($"[Host] No screenshot without a window: {path}");
        return false;
    }

    public void Detach(World world)
    {
    }
}
