using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Physics;

/// <summary>
/// A physics volume on its object's layer, placed by the object's transform (scale included) and
/// <see cref="Center"/>. Solid colliders block character movers; triggers report contacts
/// (<c>OnTriggerEnter</c>). Only enabled colliders of active objects take part.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private int shapeVersion = int.MinValue;
    private bool shapeDirty = true;
    private WorldShape shape;
    private bool isTrigger;
    private int ignoredPairs;

    /// <summary>Offset of the volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Reports contacts instead of blocking movers.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                Registered?.TriggerChanged(this);
            }
        }
    }

    public int Layer => SceneObject.Layer;

    /// <summary>Grows with every component made in the world: colliders made later have larger numbers.</summary>
    public long CreationOrder => Id;

    /// <summary>World-space box around the volume.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureShape();
            return shape.Bounds;
        }
    }

    /// <summary>Registered with the physics world while live.</summary>
    internal PhysicsWorld? Registered { get; private set; }

    /// <summary>Slot in the physics world's flat index while live; it keeps it until it leaves.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Index in the physics world's trigger list, while a live trigger.</summary>
    internal int TriggerSlot { get; set; } = -1;

    /// <summary>New on every registration, so a collider switched off and on starts fresh contacts.</summary>
    internal int Serial { get; set; }

    /// <summary>Grows whenever the world shape is rebuilt; the spatial index compares it with what it filed.</summary>
    internal int ShapeStamp { get; private set; }

    /// <summary>The <see cref="ShapeStamp"/> whose bounds the index holds.</summary>
    internal int FiledStamp { get; set; } = -1;

    internal int IgnoredPairs
    {
        get => ignoredPairs;
        set
        {
            ignoredPairs = value;
            Registered?.IgnoringChanged(this);
        }
    }

    /// <summary>Layer of the object as physics last heard it (kept by the world's layer-change event).</summary>
    internal int CachedLayer { get; set; }

    /// <summary>The world shape as of the last sync; queries read it right after syncing.</summary>
    internal ref readonly WorldShape SyncedShape => ref shape;

    internal ref readonly WorldShape Shape
    {
        get
        {
            EnsureShape();
            return ref shape;
        }
    }

    /// <summary>Rebuilds the world shape when the transform or a size changed.</summary>
    internal void EnsureShape()
    {
        var v = Transform.Version;
        if (!shapeDirty && v == shapeVersion)
        {
            return;
        }

        shapeVersion = v;
        shapeDirty = false;
        shape = BuildShape();
        ShapeStamp++;
    }

    private protected void MarkShapeDirty()
    {
        shapeDirty = true;
        Registered?.ShapeChanged();
    }

    private protected abstract WorldShape BuildShape();

    /// <summary>Centre of the volume in world space.</summary>
    private protected Vector3 WorldCenter() => Transform.TransformPoint(center);

    protected override void OnEnable()
    {
        Registered = World.GetOrCreate<PhysicsWorld>();
        Registered.Register(this);
    }

    protected override void OnDisable()
    {
        Registered?.Unregister(this);
        Registered = null;
    }

    protected override void OnDestroy() => World.GetOrCreate<PhysicsWorld>().Forget(this);
}
