using System;
using System.Numerics;

namespace Swarmline.Platform.UI;

/// <summary>Where a UI rectangle lands on screen: pivot point, scale per axis and rotation.</summary>
internal readonly struct UiGeometry
{
    private UiGeometry(Vector2 pivot, Vector2 scale, float rotation)
    {
        Pivot = pivot;
        Scale = scale;
        Rotation = rotation;
    }

    /// <summary>Screen point of the pivot.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Pixels per local unit along the rectangle's own axes.</summary>
    public Vector2 Scale { get; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; }

    public static UiGeometry Of(RectTransform rt)
    {
        rt.EnsureLayout();
        var m = rt.Transform.LocalToWorld;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);

        // Nearly every rectangle stands unturned: its angle is 0 without working out an arc tangent.
        var unturned = m.M12 == 0f && m.M11 > 0f;
        var angle = sx > 0f && !unturned ? MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI) : 0f;
        return new UiGeometry(new Vector2(m.M41, m.M42), new Vector2(sx, sy), MathF.Abs(angle) < 1e-4f ? 0f : angle);
    }

    /// <summary>A local rectangle (relative to the pivot) in unrotated screen pixels.</summary>
    public Rect ToScreen(Rect local) =>
        new(Pivot.X + local.X * Scale.X, Pivot.Y + local.Y * Scale.Y, local.Width * Scale.X, local.Height * Scale.Y);
}
