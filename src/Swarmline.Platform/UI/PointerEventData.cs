using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>The pointer as the UI sees it; one instance per event system, reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin lower left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Pixels moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel steps this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The graphic under the pointer when the event was sent, if any.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object receiving drag events, once a drag has begun.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released over the same object (false once a drag took over).</summary>
    public bool EligibleForClick { get; internal set; }
}
