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

    /// <summary>
    /// Half the segment of a capsule of local radius and total height along <paramref name="axis"/>,
    /// turned by <paramref name="rotation"/>, and its radius, both in world space.
    /// </summary>
    public static (Vector3 Half, float Radius) CapsuleSpan(Quaternion rotation, Vector3 lossyScale, CapsuleAxis axis, float radius, float height)
    {
        var s = Vector3.Abs(lossyScale);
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
        var dir = Vector3.Transform(localAxis, rotation);
        return (dir * half, r);
    }
}
