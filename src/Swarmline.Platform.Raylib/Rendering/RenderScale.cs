using System;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// The share of the window's resolution the 3D scene is drawn at (the interface is always drawn at
/// full resolution). A software rasteriser pays for every pixel, so on one a large window draws the
/// scene at about as many pixels as the 540 x 960 it is tuned for, and scales the picture up.
/// </summary>
internal static class RenderScale
{
    /// <summary>Pixels a software rasteriser draws the scene at before it is scaled.</summary>
    public const int SoftwareBudget = 540 * 960;

    /// <summary>Never below this share of the window, so the picture stays readable.</summary>
    public const float Lowest = 0.5f;

    /// <param name="requested">A share asked for on the command line; none picks one.</param>
    public static float Choose(bool software, int width, int height, float? requested)
    {
        if (requested is { } asked)
        {
            return Math.Clamp(asked, Lowest, 1f);
        }

        var pixels = (float)width * height;
        if (!software || pixels <= SoftwareBudget * 1.25f)
        {
            return 1f;
        }

        return Math.Clamp(MathF.Sqrt(SoftwareBudget / pixels), Lowest, 1f);
    }
}
