using System.Numerics;

namespace Swarmline.Platform.Physics;

/// <summary>A box turned with its object; its size is scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in local units.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Abs(value);
            MarkShapeDirty();
        }
    }

    private protected override WorldShape BuildShape() =>
        WorldShape.Box(WorldCenter(), Transform.Rotation, Vector3.Abs(size * Transform.LossyScale) * 0.5f);
}
