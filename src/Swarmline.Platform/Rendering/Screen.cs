namespace Swarmline.Platform.Rendering;

/// <summary>The window's drawable size in pixels, set by the backend.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>Grows whenever the size changes, so layouts can tell.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Something draws the frames. A headless run that shows no picture turns it off; the scene
    /// and interface draw lists then stay empty, while particles, layout and everything else update.
    /// </summary>
    public bool Drawn { get; set; } = true;

    public void SetSize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width < 1 ? 1 : width;
        Height = height < 1 ? 1 : height;
        Version++;
    }
}
