using System;
using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// Root of a screen-space interface. Its rectangle is the window measured in reference units:
/// the reference resolution (1080 x 1920 unless set) scaled by the factor that fits it into the
/// window on its tighter side, so the whole reference area is always on screen. The canvas
/// object's transform maps reference units to screen pixels (origin lower left), so every UI
/// object's transform position is a screen point. Canvases draw in <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private int screenVersion = -1;
    private int sortingOrder;
    private float interfaceScale = 1f;

    /// <summary>Reference units the layout is designed in.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = Vector2.Max(value, Vector2.One);
            screenVersion = -1;
        }
    }

    /// <summary>The player's size for the interface, on top of the fit to the window: 1 as designed, 1.3 thirty per cent larger.</summary>
    public float InterfaceScale
    {
        get => interfaceScale;
        set
        {
            interfaceScale = Math.Clamp(value, 0.25f, 4f);
            screenVersion = -1;
        }
    }

    /// <summary>Higher canvases draw on top and receive the pointer first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            World.GetOrCreate<CanvasRegistry>().MarkUnsorted();
        }
    }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The window in reference units.</summary>
    public Vector2 Size { get; private set; } = DefaultReferenceResolution;

    public RectTransform RectTransform { get; private set; } = null!;

    internal override void OnCreated()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        RectTransform.Canvas = this;
        RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        if (Transform.Parent is not null)
        {
            Log.Warning($"[UI] Canvas {Name} is not a root object; it lays out from the window all the same.");
        }

        Refresh();
    }

    internal override void OnRemoved()
    {
        if (RectTransform.Canvas == this)
        {
            RectTransform.Canvas = null;
        }
    }

    protected override void OnEnable()
    {
        World.GetOrCreate<CanvasRegistry>().Add(this);
        World.GetOrCreate<UiDrawList>();
        World.GetOrCreate<EventSystem>();
    }

    protected override void OnDisable() => World.GetOrCreate<CanvasRegistry>().Remove(this);

    /// <summary>Follows the window size; cheap when nothing changed.</summary>
    internal void Refresh()
    {
        var screen = World.Screen;
        if (screen.Version == screenVersion)
        {
            return;
        }

        screenVersion = screen.Version;
        ScaleFactor = MathF.Min(screen.Width / referenceResolution.X, screen.Height / referenceResolution.Y) * interfaceScale;
        Size = new Vector2(screen.Width / ScaleFactor, screen.Height / ScaleFactor);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        Transform.LocalPosition = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0f);
        RectTransform.CanvasResized();
    }
}
