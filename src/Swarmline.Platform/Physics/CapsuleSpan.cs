using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Physics;

/// <summary>
/// A capsule's half segment and radius in world space, worked out from its object's rotation and
/// scale and kept while those (and the size) stay the same bit for bit: a walking bug only moves,
/// so its capsules rebuild from the centre alone.
/// </summary>
internal struct CapsuleSpan
{
    private Quaternion rotation;
    private Vector3 scale;
    private float radius;
    private float height;
    private CapsuleAxis axis;
    private bool known;
    private Vector3 half;
    private float worldRadius;

    /// <summary>The capsule of local radius and total height along <paramref name="along"/>, in world space.</summary>
    public WorldShape Build(Transform t, Vector3 worldCenter, CapsuleAxis along, float localRadius, float localHeight)
    {
        var q = t.Rotation;
        var s = t.LossyScale;
        if (!known || along != axis || !Same(q, rotation) || !Same(s, scale) || !Same(localRadius, radius) || !Same(localHeight, height))
        {
            (half, worldRadius) = ColliderScale.CapsuleSpan(q, s, along, localRadius, localHeight);
            rotation = q;
            scale = s;
            axis = along;
            radius = localRadius;
            height = localHeight;
            known = true;
        }

        return WorldShape.Rounded(worldCenter - half, worldCenter + half, worldRadius);
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    private static bool Same(Quaternion a, Quaternion b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);
}
