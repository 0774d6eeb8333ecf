namespace Swarmline.Platform.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed class RaylibBackendOptions
{
    public string Title { get; init; } = "Swarmline";

    /// <summary>Initial client size in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Initial client size in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Wait for the display's refresh as well as the clock's target frame rate.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Ignore the clock's target frame rate and draw as fast as possible (stress measurements).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Share of the window's resolution the 3D scene is drawn at (0.5 to 1); none picks one for the renderer and window.</summary>
    public float? RenderScale { get; init; }

    /// <summary>Smooth the scene's jagged edges with a post-process filter (works without multisampling, on software renderers too).</summary>
    public bool AntiAlias { get; init; } = true;

    /// <summary>Print the frame rate and frame-time spread of the run when the window closes.</summary>
    public bool FpsReport { get; init; }

    /// <summary>Open the raylib audio device; when false or when no device exists, sounds are only recorded.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>TrueType font for all interface text, relative to the application folder.</summary>
    public string FontPath { get; init; } = "Content/Fonts/DejaVuSans-Bold.ttf";
}
