using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Physics;

/// <summary>How the object's scale stretches the rounded shapes.</summary>
internal static class ColliderScale
{
    public static float Largest(Transform t)
    {
        var s = Vector3.Abs(t.LossyScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    /// <summary>A capsule of local radius and total height along <paramref name="axis"/>, in world space.</summary>
    public static WorldShape Capsule(Transform t, Vector3 worldCenter, CapsuleAxis axis, float radius, float height)
    {
        var s = Vector3.Abs(t.LossyScale);
        Vector3 localAxis;
        float along, across;
        switch (axis)
        {
            case CapsuleAxis.X:
                localAxis = Vector3.UnitX;
                along = s.X;
                across = MathF.Max(s.Y, s.Z);
                break;
            case CapsuleAxis.Z:
                localAxis = Vector3.UnitZ;
                along = s.Z;
                across = MathF.Max(s.X, s.Y);
                break;
            default:
                localAxis = Vector3.UnitY;
                along = s.Y;
                across = MathF.Max(s.X, s.Z);
                break;
        }

        var r = radius * across;
        var half = MathF.Max(0f, height * along * 0.5f - r);
        var dir = Vector3.Transform(localAxis, t.Rotation);
        return WorldShape.Rounded(worldCenter - dir * half, worldCenter + dir * half, r);
    }
}
