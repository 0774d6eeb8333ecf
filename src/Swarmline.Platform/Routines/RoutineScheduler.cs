using System;
using System.Collections;
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Timing;

namespace Swarmline.Platform.Routines;

/// <summary>Runs the routines of one world; resumed once per frame after Update and at the end of the frame.</summary>
internal sealed class RoutineScheduler
{
    // Half a microsecond of slack: sums of 1/60 s steps land a hair under round waits.
    private const double TimeSlack = 5e-7;

    private readonly GameClock clock;
    private readonly List<Routine> running = new();
    private readonly Stack<Routine> free = new();
    private bool needsSweep;

    // Set whenever a routine may be waiting for the end of the frame; most frames none is, and
    // the end-of-frame pass then need not look at every routine again.
    private bool endOfFrameWaits;

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    internal bool RethrowExceptions { get; set; }

    internal int Count => running.Count;

    /// <summary>Routines made so far, running or idle in the pool.</summary>
    internal int Made => running.Count + free.Count;

    /// <summary>Makes idle routines until <paramref name="count"/> exist, so a busy scene reaches its peak without making any.</summary>
    internal void Reserve(int count)
    {
        if (running.Capacity < count)
        {
            running.Capacity = count;
        }

        while (Made < count)
        {
            free.Push(new Routine());
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        var r = free.Count > 0 ? free.Pop() : new Routine();
        r.Version++;
        r.Active = true;
        r.Owner = owner;
        r.OwnerEpoch = owner.SceneObject.ActivationEpoch;
        r.Stack.Add(body);
        running.Add(r);
        var handle = new RoutineHandle(r);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"[Routine] {owner} is inactive; the routine does not start.");
            r.Finish();
            needsSweep = true;
            return handle;
        }

        Advance(r);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
            {
                running[i].Finish();
                needsSweep = true;
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over (the frame's routine step).</summary>
    internal void Resume()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.Active)
            {
                needsSweep = true;
                continue;
            }

            if (r.OwnerGone)
            {
                r.Finish();
                needsSweep = true;
                continue;
            }

            if (r.Kind == Routine.WaitKind.EndOfFrame)
            {
                endOfFrameWaits = true;
            }
            else if (IsReady(r))
            {
                Advance(r);
            }
        }
    }

    /// <summary>Resumes the routines waiting for the end of the frame, then recycles finished ones.</summary>
    internal void ResumeEndOfFrame()
    {
        if (!endOfFrameWaits)
        {
            Sweep();
            return;
        }

        endOfFrameWaits = false;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.Active || r.Kind != Routine.WaitKind.EndOfFrame)
            {
                continue;
            }

            if (r.OwnerGone)
            {
                r.Finish();
                needsSweep = true;
                continue;
            }

            Advance(r);
        }

        Sweep();
    }

    private bool IsReady(Routine r)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.NextFrame:
                return clock.FrameCount >= r.ReadyFrame;
            case Routine.WaitKind.GameTime:
                return clock.Time + TimeSlack >= r.WakeAt;
            case Routine.WaitKind.RealTime:
                return clock.UnscaledTime + TimeSlack >= r.WakeAt;
            case Routine.WaitKind.Until:
                return r.Condition!();
            case Routine.WaitKind.While:
                return !r.Condition!();
            case Routine.WaitKind.Routine:
                return r.Awaited is null || r.Awaited.Version != r.AwaitedVersion || !r.Awaited.Active;
            default:
                return true;
        }
    }

    private void Advance(Routine r)
    {
        while (r.Active && r.Stack.Count > 0)
        {
            var top = r.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!RethrowExceptions)
            {
                Log.Error($"[Routine] {r.Owner}: {e}");
                r.Finish();
                needsSweep = true;
                return;
            }

            if (!r.Active)
            {
                // Stopped from inside its own step.
                needsSweep = true;
                return;
            }

            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                continue;
            }

            if (SetWait(r, top.Current))
            {
                return;
            }
        }

        if (r.Active)
        {
            r.Finish();
        }

        needsSweep = true;
    }

    /// <summary>Records what the routine waits for; false when it must go on at once (a nested routine).</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        r.Condition = null;
        r.Awaited = null;
        switch (yielded)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                r.ReadyFrame = clock.FrameCount + 1;
                return true;
            case WaitSeconds s:
                r.Kind = Routine.WaitKind.GameTime;
                r.WakeAt = clock.Time + s.Duration;
                return true;
            case OwnedWait o:
                r.Kind = Routine.WaitKind.GameTime;
                r.WakeAt = clock.Time + o.Duration;
                return true;
            case WaitRealSeconds s:
                r.Kind = Routine.WaitKind.RealTime;
                r.WakeAt = clock.UnscaledTime + s.Duration;
                return true;
            case WaitUntil u:
                r.Kind = Routine.WaitKind.Until;
                r.Condition = u.Condition;
                return !u.Condition() || Immediate(r);
            case WaitWhile w:
                r.Kind = Routine.WaitKind.While;
                r.Condition = w.Condition;
                return w.Condition() || Immediate(r);
            case IEnumerator nested:
                r.Stack.Add(nested);
                return false;
            case RoutineHandle h:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = h.Target;
                r.AwaitedVersion = h.Version;
                return true;
            default:
                if (ReferenceEquals(yielded, Wait.EndOfFrame))
                {
                    r.Kind = Routine.WaitKind.EndOfFrame;
                    endOfFrameWaits = true;
                    return true;
                }

                r.Kind = Routine.WaitKind.NextFrame;
                r.ReadyFrame = clock.FrameCount + 1;
                return true;
        }
    }

    // A condition that already holds still costs one frame, as a yield always does.
    private bool Immediate(Routine r)
    {
        r.Kind = Routine.WaitKind.NextFrame;
        r.ReadyFrame = clock.FrameCount + 1;
        return true;
    }

    private void Sweep()
    {
        if (!needsSweep)
        {
            return;
        }

        needsSweep = false;
        var w = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Active)
            {
                running[w++] = r;
            }
            else
            {
                free.Push(r);
            }
        }

        running.RemoveRange(w, running.Count - w);
    }
}
