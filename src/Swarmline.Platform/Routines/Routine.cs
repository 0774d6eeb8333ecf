using System.Collections;
using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Routines;

/// <summary>One running routine: a stack of nested enumerators and what it waits for. Pooled.</summary>
internal sealed class Routine
{
    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        EndOfFrame,
        Until,
        While,
        Routine,
    }

    /// <summary>The enumerator to step next: the innermost nested one, or the body itself.</summary>
    internal IEnumerator? Top;

    // The enumerators under the top, waiting for the nested ones to end. Kept apart so the common
    // routine without nesting steps its body with no list to read; room made with the routine so its
    // first nesting allocates nothing.
    private readonly List<IEnumerator> outer = new(4);

    internal Component? Owner;
    internal int OwnerEpoch;
    internal int Version;
    internal bool Active;
    internal WaitKind Kind;
    internal long ReadyFrame;
    internal double WakeAt;
    internal System.Func<bool>? Condition;
    internal Routine? Awaited;
    internal int AwaitedVersion;

    /// <summary>The scheduler running it and its entry there, while it has one.</summary>
    internal RoutineScheduler? Scheduler;
    internal int Index = -1;

    // Linked into its owner's object while running, so that object going away can wake it for its check.
    internal SceneObject? Holder;
    internal Routine? NextHeld;
    internal Routine? PrevHeld;

    internal bool OwnerGone => Owner is null || !Owner.IsAlive || Owner.SceneObject.ActivationEpoch != OwnerEpoch;

    internal void Finish()
    {
        Active = false;
        Top = null;
        outer.Clear();
        Condition = null;
        Awaited = null;
        Owner = null;
        Release();
        Scheduler?.Wake(this);
    }

    /// <summary>Steps <paramref name="nested"/> until it ends, then goes back to the current top.</summary>
    internal void Push(IEnumerator nested)
    {
        if (Top is not null)
        {
            outer.Add(Top);
        }

        Top = nested;
    }

    /// <summary>The top ended: the one under it goes on, or none is left.</summary>
    internal void Pop()
    {
        var n = outer.Count;
        if (n == 0)
        {
            Top = null;
            return;
        }

        Top = outer[n - 1];
        outer.RemoveAt(n - 1);
    }

    internal void Hold(SceneObject holder)
    {
        Holder = holder;
        PrevHeld = null;
        NextHeld = holder.FirstRoutine;
        if (NextHeld is not null)
        {
            NextHeld.PrevHeld = this;
        }

        holder.FirstRoutine = this;
    }

    private void Release()
    {
        if (Holder is null)
        {
            return;
        }

        if (PrevHeld is not null)
        {
            PrevHeld.NextHeld = NextHeld;
        }
        else
        {
            Holder.FirstRoutine = NextHeld;
        }

        if (NextHeld is not null)
        {
            NextHeld.PrevHeld = PrevHeld;
        }

        Holder = null;
        PrevHeld = null;
        NextHeld = null;
    }
}
