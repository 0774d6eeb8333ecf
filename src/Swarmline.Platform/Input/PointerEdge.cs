using System.Numerics;

namespace Swarmline.Platform.Input;

/// <summary>One press or release of the primary pointer, in the order the frame received them.</summary>
public readonly struct PointerEdge
{
    public PointerEdge(bool down, Vector2 position)
    {
        Down = down;
        Position = position;
    }

    /// <summary>True for a press, false for a release.</summary>
    public bool Down { get; }

    /// <summary>Screen pixels, origin at the lower left.</summary>
    public Vector2 Position { get; }
}
