/*
 * Keeps a box as centre and half-size, so containment and overlap are one absolute offset compared
 * with an extent per axis.
 */
using System.Numerics;

namespace Swarmline.Platform.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // Abs keeps extents non-negative, so FromMinMax gives the same box with its corners
        // swapped.
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 Center { get; }

    /// <summary>Half the size on each axis.</summary>
    public Vector3 Extents { get; }

    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    public bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(other.Center - Center);
        var e = other.Extents + Extents;
        // Touching counts: unit boxes with centres 1 apart meet, as 1 <= 0.5 + 0.5.
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    public override string ToString() => $"Bounds({Center}, {Size})";
}
