using System;

namespace Swarmline.Platform.Physics;

/// <summary>A capsule: a cylinder with half-ball ends, <see cref="Height"/> long in total.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleSpan span;
    private CapsuleAxis direction = CapsuleAxis.Y;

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

    /// <summary>Length from end to end, caps included, in local units.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkShapeDirty();
        }
    }

    private protected override WorldShape BuildShape() => span.Build(Transform, WorldCenter(), direction, radius, height);
}
