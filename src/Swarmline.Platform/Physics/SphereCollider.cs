using System;

namespace Swarmline.Platform.Physics;

/// <summary>A ball; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    private protected override WorldShape BuildShape()
    {
        var c = WorldCenter();
        return WorldShape.Rounded(c, c, radius * ColliderScale.Largest(Transform));
    }
}
