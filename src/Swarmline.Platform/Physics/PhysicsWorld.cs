using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Physics;

/// <summary>
/// The physics of one world: every live collider in a uniform-grid index, ray and sphere queries,
/// ignored pairs, rigid bodies and trigger contacts. Its step (after tweens) moves the bodies, then
/// reports each trigger contact that began since the last step. Reach it through <see cref="Physics"/>.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    /// <summary>Default column width of the spatial index, in world units.</summary>
    public const float DefaultCellSize = 2f;

    private const int InitialSlots = 256;

    private readonly List<int> triggers = new();
    private readonly List<RigidBody> bodies = new();
    private readonly SpatialGrid grid = new(DefaultCellSize, InitialSlots);
    private readonly int[] layerContacts = AllLayers();
    private readonly SlotList scratch = new(256);
    private readonly ColliderBuffer blockers = new(64);
    private readonly ColliderBuffer found = new(256);
    // Sized for the ricochets of a heavy battle, each ignoring what it bounced off.
    private readonly HashSet<(long, long)> ignored = new(1024);
    private readonly List<(long, long)> forgotten = new(8);
    private readonly int[] layerChanges = new int[32];
    private int queryStamp;
    private int nextSerial;
    private World? world;
    private bool shapesChanged;

    public FrameStage Stage => FrameStage.Physics;

    public int Order => 0;

    /// <summary>Acceleration of every body that uses gravity, metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public void Step(World world)
    {
        var dt = world.Clock.DeltaTime;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(Gravity, dt);
        }

        StepTriggers();
    }

    /// <summary>
    /// The nearest collider the ray enters within <paramref name="maxDistance"/> on the layers of
    /// <paramref name="mask"/>. A ray that starts inside a collider does not hit that collider.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers = true)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance > 0f))
        {
            return false;
        }

        Sync();
        var stamp = NextStamp();
        var best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        var oversize = grid.Oversize;
        for (var i = 0; i < oversize.Count; i++)
        {
            grid.Mark(oversize[i], stamp);
            TestRay(colliders[oversize[i]]!, ray, mask, includeTriggers, ref best, ref bestCollider, ref bestNormal);
        }

        WalkColumns(ray, maxDistance, mask, includeTriggers, stamp, ref best, ref bestCollider, ref bestNormal);
        if (bestCollider is null)
        {
            return false;
        }

        hit = new RaycastHit(bestCollider, ray.GetPoint(best), bestNormal, best);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider on the layers of
    /// <paramref name="mask"/> that touches the sphere, in the order the colliders were created; an
    /// object with several colliders appears once per collider. Returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true) =>
        SphereQuery(center, radius, mask, results, includeTriggers, byObject: false);

    // Both sphere queries: every touching collider in creation order, or the earliest made per object in the index's order.
    private int SphereQuery(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers, bool byObject)
    {
        if (!(radius >= 0f))
        {
            results.Clear();
            return 0;
        }

        Sync();
        scratch.Clear();
        var r = new Vector3(radius);

        // Colliders off the mask never enter the candidate list: bugs crowding round a bug's bite cost nothing.
        GatherTouching(center - r, center + r, mask.Value, scratch);
        found.Clear();
        if (byObject)
        {
            found.BeginByObject(scratch.Count);
        }

        for (var i = 0; i < scratch.Count; i++)
        {
            var slot = scratch[i];
            ref readonly var e = ref entries[slot];
            if ((includeTriggers || !e.Trigger) && ShapeMath.SphereOverlaps(center, radius, shapes[slot]))
            {
                if (byObject)
                {
                    found.AddByObject(colliders[slot]!, e.ObjectId);
                }
                else
                {
                    found.Add(colliders[slot]!);
                }
            }
        }

        if (!byObject)
        {
            found.SortByCreation();
        }

        found.CopyTo(results);
        found.Clear();
        return results.Count;
    }

    /// <summary>Whether any collider on the layers of <paramref name="mask"/> touches the sphere: what <see cref="OverlapSphere"/> would find, without listing it.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask mask, bool includeTriggers = true)
    {
        if (!(radius >= 0f))
        {
            return false;
        }

        Sync();
        scratch.Clear();
        var r = new Vector3(radius);
        GatherTouching(center - r, center + r, mask.Value, scratch);
        for (var i = 0; i < scratch.Count; i++)
        {
            var slot = scratch[i];
            if ((includeTriggers || !entries[slot].Trigger) && ShapeMath.SphereOverlaps(center, radius, shapes[slot]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes spare storage for <paramref name="lists"/> filled columns of the index, so a busy scene reaches its peak without making any.</summary>
    public void ReserveIndex(int lists) => grid.Reserve(lists);

    /// <summary>
    /// A count that grows whenever a collider on the layers of <paramref name="mask"/> is added,
    /// removed, moved or resized. While it stands still, a query on those layers that found nothing
    /// keeps finding nothing within the space it covered, so a caller may skip repeating it.
    /// </summary>
    public int ChangesOn(LayerMask mask)
    {
        Sync();
        var sum = 0;
        var bits = (uint)mask.Value;
        while (bits != 0)
        {
            var layer = BitOperations.TrailingZeroCount(bits);
            sum += layerChanges[layer];
            bits &= bits - 1;
        }

        return sum;
    }

    /// <summary>Switches contacts between two colliders off (<paramref name="ignore"/> true) or back on; it lasts until switched back.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b)
        {
            return;
        }

        var key = PairOf(a, b);
        if (ignore)
        {
            if (ignored.Add(key))
            {
                a.IgnoredPairs++;
                b.IgnoredPairs++;
            }
        }
        else if (ignored.Remove(key))
        {
            a.IgnoredPairs--;
            b.IgnoredPairs--;
        }
    }

    /// <summary>
    /// Switches trigger contacts between two layers off (or back on), as a layer collision table
    /// does: projectiles, say, never need to hear about each other. Queries keep their own masks.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or >= 32 || b is < 0 or >= 32)
        {
            return;
        }

        if (ignore)
        {
            layerContacts[a] &= ~(1 << b);
            layerContacts[b] &= ~(1 << a);
        }
        else
        {
            layerContacts[a] |= 1 << b;
            layerContacts[b] |= 1 << a;
        }
    }

    public bool IsIgnoringLayerCollision(int a, int b) =>
        a is >= 0 and < 32 && b is >= 0 and < 32 && (layerContacts[a] & (1 << b)) == 0;

    public bool IsIgnoringCollision(Collider a, Collider b) => a.IgnoredPairs > 0 && b.IgnoredPairs > 0 && ignored.Contains(PairOf(a, b));

    /// <summary>Brings the index up to date with colliders that moved or changed size.</summary>
    internal void Sync()
    {
        if (world is null)
        {
            return;
        }

        if (shapesChanged)
        {
            shapesChanged = false;
            for (var i = 0; i < slotCount; i++)
            {
                if (colliders[i] is { } c)
                {
                    Refile(c);
                }
            }
        }

        var moved = world.MovedTransforms;
        for (var i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.MoveQueued = false;
            for (var s = t.FirstColliderSlot; s >= 0; s = nextOnTransform[s])
            {
                Refile(colliders[s]!);
            }
        }

        moved.Clear();
    }

    /// <summary>A live collider changed its size or offset.</summary>
    internal void ShapeChanged() => shapesChanged = true;

    internal void Register(Collider c)
    {
        if (world is null)
        {
            world = c.World;
            world.LayerChanged += OnLayerChanged;
        }

        c.Transform.AddWatcher(c);
        c.CachedLayer = c.SceneObject.Layer;
        var slot = TakeSlot();
        c.Slot = slot;
        nextOnTransform[slot] = c.Transform.FirstColliderSlot;
        c.Transform.FirstColliderSlot = slot;
        c.Serial = ++nextSerial;
        colliders[slot] = c;
        entries[slot] = new IndexEntry
        {
            Serial = c.Serial,
            Layer = c.CachedLayer,
            Trigger = c.IsTrigger,
            ObjectId = c.SceneObject.Id,
            Ignoring = c.IgnoredPairs > 0,
        };
        if (c.IsTrigger)
        {
            AddTrigger(c);
        }

        c.EnsureShape();
        FileShape(c);
        layerChanges[c.CachedLayer]++;
    }

    internal void Unregister(Collider c)
    {
        var slot = c.Slot;
        if (slot < 0 || slot >= slotCount || colliders[slot] != c)
        {
            return;
        }

        if (c.TriggerSlot >= 0)
        {
            RemoveTrigger(c);
        }

        c.Transform.RemoveWatcher(c);
        Unchain(c.Transform, slot);
        grid.Unfile(slot);
        layerChanges[c.CachedLayer]++;
        ReleaseSlot(c);
    }

    /// <summary>Takes the slot out of the chain of colliders on its transform.</summary>
    private void Unchain(Transform t, int slot)
    {
        if (t.FirstColliderSlot == slot)
        {
            t.FirstColliderSlot = nextOnTransform[slot];
            return;
        }

        for (var s = t.FirstColliderSlot; s >= 0; s = nextOnTransform[s])
        {
            if (nextOnTransform[s] == slot)
            {
                nextOnTransform[s] = nextOnTransform[slot];
                return;
            }
        }
    }

    /// <summary>A collider's count of ignored pairs changed.</summary>
    internal void IgnoringChanged(Collider c)
    {
        if (c.Slot >= 0 && c.Slot < slotCount && colliders[c.Slot] == c)
        {
            entries[c.Slot].Ignoring = c.IgnoredPairs > 0;
        }
    }

    /// <summary>A live collider became a trigger or stopped being one.</summary>
    internal void TriggerChanged(Collider c)
    {
        if (c.Slot < 0)
        {
            return;
        }

        entries[c.Slot].Trigger = c.IsTrigger;
        if (c.IsTrigger && c.TriggerSlot < 0)
        {
            AddTrigger(c);
        }
        else if (!c.IsTrigger && c.TriggerSlot >= 0)
        {
            RemoveTrigger(c);
        }
    }

    private void AddTrigger(Collider c)
    {
        c.TriggerSlot = triggers.Count;
        triggers.Add(c.Slot);
    }

    private void RemoveTrigger(Collider c)
    {
        var slot = c.TriggerSlot;
        var last = triggers.Count - 1;
        if (slot != last)
        {
            triggers[slot] = triggers[last];
            colliders[triggers[slot]]!.TriggerSlot = slot;
        }

        triggers.RemoveAt(last);
        c.TriggerSlot = -1;
    }

    /// <summary>A destroyed collider leaves the ignored pairs it was part of.</summary>
    internal void Forget(Collider c)
    {
        if (c.IgnoredPairs == 0)
        {
            return;
        }

        var id = c.Id;
        forgotten.Clear();
        foreach (var pair in ignored)
        {
            if (pair.Item1 == id || pair.Item2 == id)
            {
                forgotten.Add(pair);
            }
        }

        for (var i = 0; i < forgotten.Count; i++)
        {
            ignored.Remove(forgotten[i]);
        }

        forgotten.Clear();
        c.IgnoredPairs = 0;
    }

    internal void AddBody(RigidBody b) => bodies.Add(b);

    internal void RemoveBody(RigidBody b) => bodies.Remove(b);

    /// <summary>Solid colliders a mover may run into inside a box: masked, not its own object's, not ignored.</summary>
    internal ColliderBuffer GatherBlockers(Collider mover, Vector3 min, Vector3 max, LayerMask mask)
    {
        blockers.Clear();
        scratch.Clear();
        GatherTouching(min, max, mask.Value, scratch);
        var own = mover.SceneObject.Id;
        for (var i = 0; i < scratch.Count; i++)
        {
            var slot = scratch[i];
            ref readonly var e = ref entries[slot];
            if (slot != mover.Slot && !e.Trigger && e.ObjectId != own)
            {
                var c = colliders[slot]!;
                if (!IsIgnoringCollision(mover, c))
                {
                    blockers.Add(c);
                }
            }
        }

        blockers.SortByCreation();
        return blockers;
    }

    private void Refile(Collider c)
    {
        c.EnsureShape();
        if (c.ShapeStamp != c.FiledStamp)
        {
            FileShape(c);
            layerChanges[c.CachedLayer]++;
        }
    }

    private void OnLayerChanged(SceneObject o)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c)
            {
                // Filed again under the new layer, so the index's per-layer counts stay right.
                layerChanges[c.CachedLayer]++;
                c.CachedLayer = o.Layer;
                layerChanges[c.CachedLayer]++;
                if (c.Slot >= 0)
                {
                    grid.Unfile(c.Slot);
                    FileShape(c);
                }
            }
        }
    }

    private static (long, long) PairOf(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private static void TestRay(Collider c, in Ray ray, LayerMask mask, bool includeTriggers, ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        if ((!includeTriggers && c.IsTrigger) || !mask.Contains(c.CachedLayer))
        {
            return;
        }

        if (ShapeMath.Raycast(c.SyncedShape, ray, best, out var t, out var n) && (t < best || bestCollider is null || (t == best && c.Id < bestCollider.Id)))
        {
            best = t;
            bestCollider = c;
            bestNormal = n;
        }
    }

    /// <summary>Visits the index columns the ray crosses, nearest first, until a hit is closer than the next column.</summary>
    private void WalkColumns(in Ray ray, float maxDistance, LayerMask mask, bool includeTriggers, int stamp, ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        if (!grid.Occupied(out var ox0, out var oz0, out var ox1, out var oz1))
        {
            return;
        }

        var size = grid.CellSize;
        var o = ray.Origin;
        var d = ray.Direction;

        // Clip the ray to the occupied columns, so an endless ray ends where the index does.
        var tMin = 0f;
        var tMax = maxDistance;
        if (!Clip(o.X, d.X, ox0 * size, (ox1 + 1) * size, ref tMin, ref tMax) || !Clip(o.Z, d.Z, oz0 * size, (oz1 + 1) * size, ref tMin, ref tMax))
        {
            return;
        }

        var start = ray.GetPoint(tMin);
        var x = Math.Clamp(grid.Column(start.X), ox0, ox1);
        var z = Math.Clamp(grid.Column(start.Z), oz0, oz1);
        var stepX = d.X > 0f ? 1 : d.X < 0f ? -1 : 0;
        var stepZ = d.Z > 0f ? 1 : d.Z < 0f ? -1 : 0;
        var nextX = stepX == 0 ? float.PositiveInfinity : ((x + (stepX > 0 ? 1 : 0)) * size - o.X) / d.X;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : ((z + (stepZ > 0 ? 1 : 0)) * size - o.Z) / d.Z;
        var deltaX = stepX == 0 ? float.PositiveInfinity : size / MathF.Abs(d.X);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : size / MathF.Abs(d.Z);
        while (true)
        {
            scratch.Clear();
            grid.GatherCell(x, z, stamp, scratch);
            for (var i = 0; i < scratch.Count; i++)
            {
                TestRay(colliders[scratch[i]]!, ray, mask, includeTriggers, ref best, ref bestCollider, ref bestNormal);
            }

            var leave = MathF.Min(nextX, nextZ);
            if (leave >= tMax || (bestCollider is not null && best <= leave))
            {
                return;
            }

            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (x < ox0 || x > ox1 || z < oz0 || z > oz1)
            {
                return;
            }
        }
    }

    private static bool Clip(float o, float d, float lo, float hi, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-12f)
        {
            return o >= lo && o <= hi;
        }

        var t1 = (lo - o) / d;
        var t2 = (hi - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }

    private static int[] AllLayers()
    {
        var masks = new int[32];
        Array.Fill(masks, -1);
        return masks;
    }
}
