using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Sized for a busy battle so that the sets do not grow while it runs.
    // Each new contact beside the creation numbers it is reported in order of.
    private readonly List<(long TriggerId, long OtherId, Collider Trigger, Collider Other)> enters = new(64);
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
            var (_, _, t, c) = enters[i];
            Deliver(t, c);
            if (c.IsTrigger)
            {
                Deliver(c, t);
            }
        }

        enters.Clear();
    }

    /// <summary>Tests one trigger against the colliders whose bounds touch its own, on the layers it touches.</summary>
    private void FindContacts(int ts)
    {
        ref readonly var te = ref entries[ts];
        scratch.Clear();
        GatherTouching(te.Min, te.Max, layerContacts[te.Layer], scratch);
        Collider? t = null;
        for (var i = 0; i < scratch.Count; i++)
        {
            Consider(ts, te, scratch[i], ref t);
        }
    }

    /// <summary>Records the contact of the trigger with a candidate, when they are of different objects, not ignored and not already counted from the other side.</summary>
    private void Consider(int ts, in IndexEntry te, int cs, ref Collider? t)
    {
        ref readonly var ce = ref entries[cs];
        if (cs == ts || ce.ObjectId == te.ObjectId || (ce.Trigger && ce.Serial < te.Serial))
        {
            return;
        }

        if ((te.Ignoring && ce.Ignoring && IsIgnoringCollision(colliders[ts]!, colliders[cs]!)) || !ShapeMath.Overlaps(shapes[ts], shapes[cs]))
        {
            return;
        }

        t ??= colliders[ts]!;
        var c = colliders[cs]!;

        var key = te.Serial < ce.Serial ? ((long)te.Serial << 32) | (uint)ce.Serial : ((long)ce.Serial << 32) | (uint)te.Serial;
        if (nextContacts.Add(key) && !contacts.Contains(key))
        {
            enters.Add((t.Id, c.Id, t, c));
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
        var span = CollectionsMarshal.AsSpan(enters);
        for (var i = 1; i < span.Length; i++)
        {
            var e = span[i];
            var j = i - 1;
            while (j >= 0 && (e.TriggerId < span[j].TriggerId || (e.TriggerId == span[j].TriggerId && e.OtherId < span[j].OtherId)))
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = e;
        }
    }
}
