using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Physics;

/// <summary>
/// An upright capsule that walks by <see cref="Move"/>: it stops at solid colliders of
/// <see cref="CollisionMask"/> and slides along them. It is a solid collider itself (others run into it).
/// Colliders of its own object and ignored pairs never block it.
/// </summary>
public sealed class CharacterMover : Collider
{
    private const int MaxSubsteps = 64;
    private const int ResolvePasses = 4;

    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleSpan span;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(0.001f, value);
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

    /// <summary>Layers whose solid colliders block the mover.</summary>
    public LayerMask CollisionMask { get; set; } = LayerMask.Everything;

    /// <summary>
    /// Moves by a world offset in steps of a fraction of the radius; each step pushes the capsule
    /// out of what it entered and drops the part of the motion that went into it. Returns true when
    /// something blocked it. An inactive mover does not move.
    /// </summary>
    public bool Move(Vector3 delta)
    {
        var blocked = Sweep(delta, out var offset);
        if (offset != Vector3.Zero)
        {
            Transform.Position += offset;
        }

        return blocked;
    }

    /// <summary>
    /// Works out what <see cref="Move"/> would do without moving: <paramref name="offset"/> is the
    /// world offset the capsule would end at, so a caller that adjusts the result writes its transform once.
    /// </summary>
    public bool Sweep(Vector3 delta, out Vector3 offset)
    {
        offset = Vector3.Zero;
        var physics = Registered;
        if (physics is null)
        {
            return false;
        }

        physics.Sync();
        var start = Shape;
        var length = delta.Length();
        var reach = new Vector3(start.Radius);
        var blockers = physics.GatherBlockers(
            this,
            Vector3.Min(start.Min, start.Min + delta) - reach,
            Vector3.Max(start.Max, start.Max + delta) + reach,
            CollisionMask);
        var steps = Math.Clamp((int)MathF.Ceiling(length / (start.Radius * 0.5f)), 1, MaxSubsteps);
        var step = delta / steps;
        var blocked = false;
        for (var s = 0; s < steps; s++)
        {
            offset += step;
            for (var pass = 0; pass < ResolvePasses; pass++)
            {
                var pushed = false;
                for (var i = 0; i < blockers.Count; i++)
                {
                    var here = start.Moved(offset);
                    if (!ShapeMath.Penetration(here, blockers[i].Shape, out var n, out var depth))
                    {
                        continue;
                    }

                    offset += n * depth;
                    pushed = blocked = true;
                    var into = Vector3.Dot(step, n);
                    if (into < 0f)
                    {
                        step -= n * into;
                    }
                }

                if (!pushed)
                {
                    break;
                }
            }
        }

        return blocked;
    }

    /// <summary>
    /// The offset <see cref="Sweep"/> ends at when nothing along the way can stop the capsule: the
    /// same sub-steps, summed, for a caller that knows the way is clear and so needs no search.
    /// </summary>
    public Vector3 FreeOffset(Vector3 delta)
    {
        if (Registered is null)
        {
            return Vector3.Zero;
        }

        var steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / (Shape.Radius * 0.5f)), 1, MaxSubsteps);
        var step = delta / steps;
        var offset = Vector3.Zero;
        for (var s = 0; s < steps; s++)
        {
            offset += step;
        }

        return offset;
    }

    private protected override WorldShape BuildShape() => span.Build(Transform, WorldCenter(), CapsuleAxis.Y, radius, height);
}
