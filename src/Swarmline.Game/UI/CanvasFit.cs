using System.Numerics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Chooses the canvas's reference size by the window's shape: portrait windows fit the full
/// 1080 x 1920 layout; landscape windows fit a shorter one, so text keeps a readable size and
/// the layout, anchored to the edges and the middle, spreads into the width.
/// </summary>
public sealed class CanvasFit : Component
{
    public static readonly Vector2 Portrait = new(1080f, 1920f);

    /// <summary>Reference size in a landscape window: the same width, three quarters of the height.</summary>
    public static readonly Vector2 Landscape = new(1080f, 1440f);

    private Canvas? canvas;
    private int fittedVersion = -1;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        Fit();
    }

    protected override void Update()
    {
        if (World.Screen.Version != fittedVersion)
        {
            Fit();
        }
    }

    private void Fit()
    {
        var screen = World.Screen;
        fittedVersion = screen.Version;
        if (canvas is not null)
        {
            var wanted = screen.Width > screen.Height ? Landscape : Portrait;
            if (canvas.ReferenceResolution != wanted)
            {
                canvas.ReferenceResolution = wanted;
            }
        }
    }
}
