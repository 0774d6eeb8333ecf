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

    // Room for a routine waiting on nested ones, made with the routine so its first run allocates nothing.
    internal readonly List<IEnumerator> Stack = new(4);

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
        Stack.Clear();
        Condition = null;
        Awaited = null;
        Owner = null;
        Release();
        Scheduler?.Wake(this);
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
