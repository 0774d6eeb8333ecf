using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Sized for a busy battle so that the sets do not grow while it runs.
    private readonly List<(Collider Trigger, Collider Other)> enters = new(64);
    private PairSet contacts = new(2048);
    private PairSet nextContacts = new(2048);

    /// <summary>
    /// Finds every trigger contact and reports those that are new since the last step: the
    /// trigger's object hears <c>OnTriggerEnter(other)</c>, and the other's object hears it too when
    /// the other is a trigger. Colliders of one object never touch each other.
    /// </summary>
    private void StepTriggers()
    {
        Sync();
        nextContacts.Clear();
        enters.Clear();
        for (var i = 0; i < triggers.Count; i++)
        {
            FindContacts(triggers[i]);
        }

        (contacts, nextContacts) = (nextContacts, contacts);
        SortEnters();
        for (var i = 0; i < enters.Count; i++)
        {
            var (t, c) = enters[i];
            Deliver(t, c);
            if (c.IsTrigger)
            {
                Deliver(c, t);
            }
        }

        enters.Clear();
    }

    /// <summary>
    /// Tests one trigger against the oversize colliders and what shares its columns, reading the
    /// index's buckets in place: a shot in one column reads one bucket and the entries of the few
    /// colliders there on layers it touches.
    /// </summary>
    private void FindContacts(int ts)
    {
        ref readonly var te = ref entries[ts];
        var mask = layerContacts[te.Layer];
        Collider? t = null;
        var oversize = grid.Oversize;
        for (var i = 0; i < oversize.Count; i++)
        {
            Consider(ts, te, oversize[i], mask, ref t);
        }

        if (!grid.Columns(ts, out var x0, out var z0, out var x1, out var z1))
        {
            // An oversize trigger reads every live collider, each once.
            for (var cs = 0; cs < slotCount; cs++)
            {
                if (colliders[cs] is not null && !IsOversize(cs))
                {
                    Consider(ts, te, cs, mask, ref t);
                }
            }

            return;
        }

        var single = x0 == x1 && z0 == z1;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var items = grid.Cell(x, z, out var present);
                if ((present & mask) == 0)
                {
                    continue;
                }

                // The bucket is in order of layer: read only the runs of wanted layers, leaping
                // over the rest (the other shots crowding the same column).
                var want = present & mask;
                var k = want == present ? 0 : SpatialGrid.FirstOfLayer(items, BitOperations.TrailingZeroCount(want));
                var previous = -1;
                for (; k < items.Length; k++)
                {
                    var packed = items[k];
                    var layer = SpatialGrid.LayerOf(packed);
                    if (((want >>> layer) & 1) == 0)
                    {
                        want &= -1 << layer;
                        if (want == 0)
                        {
                            break;
                        }

                        k = SpatialGrid.FirstOfLayer(items, BitOperations.TrailingZeroCount(want)) - 1;
                        continue;
                    }

                    if (packed == previous)
                    {
                        continue;
                    }

                    previous = packed;
                    var cs = SpatialGrid.SlotOf(packed);
                    ref readonly var ce = ref entries[cs];

                    // A pair sharing several columns is taken in the one holding the low corner of
                    // their common box, which both of them cover; other columns of the bucket fail it too.
                    if (!single && ce.Touches(te.Min, te.Max)
                        && (grid.Column(MathF.Max(te.Min.X, ce.Min.X)) != x || grid.Column(MathF.Max(te.Min.Z, ce.Min.Z)) != z))
                    {
                        continue;
                    }

                    Consider(ts, te, cs, mask, ref t);
                }
            }
        }
    }

    private bool IsOversize(int slot) => !grid.Columns(slot, out _, out _, out _, out _);

    /// <summary>Records the contact of the trigger with a candidate, when they touch, are of different objects, not ignored and not already counted from the other side.</summary>
    private void Consider(int ts, in IndexEntry te, int cs, int mask, ref Collider? t)
    {
        ref readonly var ce = ref entries[cs];
        if (cs == ts || ((mask >>> ce.Layer) & 1) == 0 || ce.ObjectId == te.ObjectId || (ce.Trigger && ce.Serial < te.Serial) || !ce.Touches(te.Min, te.Max))
        {
            return;
        }

        t ??= colliders[ts]!;
        var c = colliders[cs]!;
        if ((t.IgnoredPairs > 0 && IsIgnoringCollision(t, c)) || !ShapeMath.Overlaps(t.SyncedShape, c.SyncedShape))
        {
            return;
        }

        var key = te.Serial < ce.Serial ? ((long)te.Serial << 32) | (uint)ce.Serial : ((long)ce.Serial << 32) | (uint)te.Serial;
        if (nextContacts.Add(key) && !contacts.Contains(key))
        {
            enters.Add((t, c));
        }
    }

    /// <summary>Reports a contact to the live components of the receiver's object, while both colliders are still live.</summary>
    private static void Deliver(Collider receiver, Collider other)
    {
        var comps = receiver.SceneObject.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (!receiver.IsActiveAndEnabled || !other.IsActiveAndEnabled)
            {
                return;
            }

            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c.World.RethrowExceptions)
            {
                c.InvokeTriggerEnter(other);
                continue;
            }

            try
            {
                c.InvokeTriggerEnter(other);
            }
            catch (Exception e)
            {
                Log.Error($"[Exception] {c}: {e}");
            }
        }
    }

    // Creation order of the trigger, then of the other: the same scene reports in the same order.
    private void SortEnters()
    {
        for (var i = 1; i < enters.Count; i++)
        {
            var e = enters[i];
            var j = i - 1;
            while (j >= 0 && Before(e, enters[j]))
            {
                enters[j + 1] = enters[j];
                j--;
            }

            enters[j + 1] = e;
        }
    }

    private static bool Before((Collider Trigger, Collider Other) a, (Collider Trigger, Collider Other) b) =>
        a.Trigger.Id < b.Trigger.Id || (a.Trigger.Id == b.Trigger.Id && a.Other.Id < b.Other.Id);
}
