using System;
using System.Numerics;

namespace Swarmline.Platform.Physics;

/// <summary>
/// A collider in world space. Spheres and capsules are the points within <see cref="Radius"/> of
/// the segment <see cref="A"/>–<see cref="B"/> (a sphere has A = B); boxes are oriented boxes.
/// </summary>
internal struct WorldShape
{
    // Bounds and the rounded core first: most tests end after reading them.
    public Vector3 Min;
    public Vector3 Max;
    public ShapeKind Kind;
    public float Radius;
    public Vector3 A;
    public Vector3 B;
    public Vector3 Center;
    public Vector3 HalfExtents;
    public Quaternion Rotation;
    public Quaternion InverseRotation;

    public static WorldShape Rounded(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Rounded,
            A = a,
            B = b,
            Radius = radius,
            Center = (a + b) * 0.5f,
            Rotation = Quaternion.Identity,
            InverseRotation = Quaternion.Identity,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var h = halfExtents;
        var ext = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            A = center,
            B = center,
            Center = center,
            Rotation = rotation,
            InverseRotation = Quaternion.Conjugate(rotation),
            HalfExtents = h,
            Min = center - ext,
            Max = center + ext,
        };
    }

    public readonly Bounds Bounds => Bounds.FromMinMax(Min, Max);

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public readonly WorldShape Moved(Vector3 offset)
    {
        var s = this;
        s.A += offset;
        s.B += offset;
        s.Center += offset;
        s.Min += offset;
        s.Max += offset;
        return s;
    }

    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, InverseRotation);
}
