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

    internal bool OwnerGone => Owner is null || !Owner.IsAlive || Owner.SceneObject.ActivationEpoch != OwnerEpoch;

    internal void Finish()
    {
        Active = false;
        Stack.Clear();
        Condition = null;
        Awaited = null;
        Owner = null;
    }
}
