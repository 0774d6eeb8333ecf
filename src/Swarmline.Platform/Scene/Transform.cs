using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. +X is right, +Y up,
/// +Z forward. The world matrix is cached and rebuilt only after a change up the hierarchy.
/// A change marks only the transform itself: each matrix remembers which build of its parent's
/// it was made from, so a read finds out up the chain whether it is out of date, and a moving
/// bug or shot does not visit its parts every frame. Only transforms that colliders watch are
/// told at once, since physics must hear of every move.
/// </summary>
public sealed class Transform
{
    // Children kept in the transform itself rather than in a list object: queueing the watched
    // ones below a move reads each child once, with nothing more to fetch for a leaf.
    private Transform[] children = Array.Empty<Transform>();
    private int childCount;
    private Component[] watchers = Array.Empty<Component>();
    private Vector3 localPosition;

    // Forward of the local rotation, kept while that rotation stays: a root's forward, which every
    // flying shot reads each frame while its rotation stays the same from launch to hit.
    private Vector3 localForward;
    private bool localForwardStale = true;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;
    private bool dirty = true;
    private bool inverseDirty = true;

    // Grows with every new world matrix; a child keeps the number of the parent's it was built from.
    private int builds;
    private int parentBuild;

    // Watched transforms strictly below this one: a change walks down only where there are any.
    private int watchedBelow;

    // The world's count of transform changes when this matrix was last found current: while no
    // transform anywhere has changed since, a read need not look up the chain again.
    private readonly World world;
    private long checkedAt = -1;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        world = owner.World;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => childCount;

    /// <summary>Grows on every change of the world matrix; lets caches (physics, drawing) skip unmoved objects.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return builds;
        }
    }

    public Transform GetChild(int index) => (uint)index < (uint)childCount ? children[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Live colliders on this object, kept in the transform itself; while any are, every change is queued for physics.</summary>
    internal int WatcherCount { get; private set; }

    /// <summary>Whether any collider watches it, kept beside the flags every change reads.</summary>
    internal bool Watched { get; private set; }

    /// <summary>
    /// Physics' slot of one live collider on this object (-1 while none), from which physics chains
    /// the others: a moved transform's colliders are reached without reading another object.
    /// </summary>
    internal int FirstColliderSlot { get; set; } = -1;

    /// <summary>Queued in <see cref="World.MovedTransforms"/> since physics last looked.</summary>
    internal bool MoveQueued { get; set; }

    /// <summary>Index among the parent's children (or among nothing for a root).</summary>
    public int SiblingIndex => Parent is null ? 0 : Parent.IndexOfChild(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        var parent = Parent;
        parent.RemoveChild(this);
        parent.InsertChild(MathUtil.Clamp(index, 0, parent.childCount), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            if (!dirty && Parent is null)
            {
                MoveCleanRoot();
            }
            else
            {
                MarkDirty();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            localForwardStale = true;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (inverseDirty)
            {
                Matrix4x4.Invert(localToWorld, out worldToLocal);
                inverseDirty = false;
            }

            return worldToLocal;
        }
    }

    // A root's matrix is built from its own pose with the position as its translation row and its
    // rotation and scale taken as they are, so a root reads them straight from the pose, bit for
    // bit what the matrix would give, without bringing the matrix up to date.
    public Vector3 Position
    {
        get => Parent is null ? localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
            {
                return localRotation;
            }

            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent is null
            ? value
            : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>Approximate world scale (exact without skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null)
            {
                return localScale;
            }

            Refresh();
            return lossyScale;
        }
    }

    public Vector3 Forward => Parent is null ? LocalForward() : Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns forward (+Z) towards <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = MathUtil.LookRotation(target - Position, up ?? Vector3.UnitY);

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    private Vector3 LocalForward()
    {
        if (localForwardStale)
        {
            localForward = Vector3.Transform(Vector3.UnitZ, localRotation);
            localForwardStale = false;
        }

        return localForward;
    }

    /// <summary>Re-parents; keeps the world pose by default, as the scene editor would.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || parent == this)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                return;
            }
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Parent?.RemoveChild(this);
        Parent = parent;
        parent?.InsertChild(parent.childCount, this);

        // Dirty before the pose is written back: the matrix still holds the old parent's part.
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        SceneObject.World.OnParentChanged(SceneObject);
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Attaches a new object under <paramref name="parent"/> with its local pose untouched.</summary>
    internal void SetParentSilently(Transform parent)
    {
        Parent = parent;
        parent.InsertChild(parent.childCount, this);
        MarkDirty();
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            return;
        }

        Parent.RemoveChild(this);
        Parent = null;

        // Its matrix held the old parent's part, which a later move of the new root must not keep.
        dirty = true;
        world.TransformChanges++;
    }

    private void MarkDirty()
    {
        // Already dirty, it turned so after anything that depends on it was last checked, and the
        // world's count grew then: a rig posing a part its body just moved counts nothing more.
        if (!dirty)
        {
            dirty = true;
            world.TransformChanges++;
        }

        QueueForColliders();
    }

    // A clean root's matrix is its local pose, whose translation row is its position bit for bit:
    // a move (a walking bug, a flying shot) rewrites that row and leaves rotation and scale as they are.
    private void MoveCleanRoot()
    {
        localToWorld.Translation = localPosition;
        inverseDirty = true;
        builds++;
        world.TransformChanges++;
        QueueForColliders();
    }

    // Colliders on this transform or below it learn of the move before physics next reads them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void QueueForColliders()
    {
        if (Watched && !MoveQueued)
        {
            QueueMove();
        }

        if (watchedBelow > 0)
        {
            QueueWatchedBelow();
        }
    }

    private void QueueWatchedBelow()
    {
        var kids = children;
        for (var i = 0; i < childCount; i++)
        {
            var k = kids[i];
            if (k.Watched && !k.MoveQueued)
            {
                k.QueueMove();
            }

            if (k.watchedBelow > 0)
            {
                k.QueueWatchedBelow();
            }
        }
    }

    /// <summary>Brings the world matrix up to date: rebuilt when its own pose or any parent's changed since.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refresh()
    {
        var parent = Parent;
        if (parent is null)
        {
            // A root depends on nothing else: its own flag says it all.
            if (dirty)
            {
                Rebuild(null);
            }
        }
        else if (checkedAt != world.TransformChanges)
        {
            RefreshChild(parent);
        }
    }

    private void RefreshChild(Transform parent)
    {
        parent.Refresh();
        if (dirty || parentBuild != parent.builds)
        {
            Rebuild(parent);
        }

        checkedAt = world.TransformChanges;
    }

    private void QueueMove()
    {
        MoveQueued = true;
        world.MovedTransforms.Add(this);
    }

    internal void AddWatcher(Component c)
    {
        if (WatcherCount == watchers.Length)
        {
            Array.Resize(ref watchers, Math.Max(2, WatcherCount * 2));
        }

        watchers[WatcherCount++] = c;
        if (!Watched)
        {
            Watched = true;
            CountWatchedAbove(1);
        }
    }

    internal void RemoveWatcher(Component c)
    {
        var i = Array.IndexOf(watchers, c, 0, WatcherCount);
        if (i < 0)
        {
            return;
        }

        WatcherCount--;
        Array.Copy(watchers, i + 1, watchers, i, WatcherCount - i);
        watchers[WatcherCount] = null!;
        if (WatcherCount == 0)
        {
            Watched = false;
            CountWatchedAbove(-1);
        }
    }

    private void CountWatchedAbove(int delta)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            p.watchedBelow += delta;
        }
    }

    private int WatchedHere => watchedBelow + (Watched ? 1 : 0);

    // By reference, from the front: a pool's holder has hundreds of children, and the one taken out
    // is the one that came back longest ago. Array.IndexOf would call Equals on each.
    private int IndexOfChild(Transform child)
    {
        var kids = children;
        for (var i = 0; i < childCount; i++)
        {
            if (ReferenceEquals(kids[i], child))
            {
                return i;
            }
        }

        return -1;
    }

    private void RemoveChild(Transform child)
    {
        var i = IndexOfChild(child);
        if (i < 0)
        {
            return;
        }

        childCount--;
        Array.Copy(children, i + 1, children, i, childCount - i);
        children[childCount] = null!;
        var watched = child.WatchedHere;
        for (var p = this; watched > 0 && p is not null; p = p.Parent)
        {
            p.watchedBelow -= watched;
        }
    }

    private void InsertChild(int index, Transform child)
    {
        if (childCount == children.Length)
        {
            Array.Resize(ref children, Math.Max(4, childCount * 2));
        }

        Array.Copy(children, index, children, index + 1, childCount - index);
        children[index] = child;
        childCount++;
        var watched = child.WatchedHere;
        for (var p = this; watched > 0 && p is not null; p = p.Parent)
        {
            p.watchedBelow += watched;
        }
    }

    private void Rebuild(Transform? parent)
    {
        var local = Compose(localScale, localRotation, localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // The parent was brought up to date just before.
            localToWorld = local * parent.localToWorld;
            worldRotation = parent.worldRotation * localRotation;
            lossyScale = parent.lossyScale * localScale;
            parentBuild = parent.builds;
        }

        dirty = false;
        inverseDirty = true;
        builds++;
    }

    /// <summary>
    /// Scale, then rotation, then translation, bit for bit what multiplying the scale matrix by the
    /// rotation matrix gives: each rotation row scaled, with the product's zero terms added back, so
    /// a negative zero comes out positive just as it does there.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Matrix4x4 Compose(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.X = m.X * scale.X + Vector4.Zero;
        m.Y = m.Y * scale.Y + Vector4.Zero;
        m.Z = m.Z * scale.Z + Vector4.Zero;
        m.W = new Vector4(position, 1f);
        return m;
    }
}
