using System.Numerics;

namespace Swarmline.Platform.Physics;

/// <summary>Where a ray met a collider; the default value (no collider, all zero) means no hit.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider? Collider { get; }

    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the hit point, facing the ray.</summary>
    public Vector3 Normal { get; }

    /// <summary>World units from the ray's origin.</summary>
    public float Distance { get; }

    public Scene.Transform? Transform => Collider?.Transform;
}
