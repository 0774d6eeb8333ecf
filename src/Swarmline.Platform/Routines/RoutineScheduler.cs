using System;
using System.Collections;
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Timing;

namespace Swarmline.Platform.Routines;

/// <summary>
/// Runs the routines of one world; resumed once per frame after Update and at the end of the frame,
/// in the order they started. Each has an entry in a flat table holding what it waits for, so a
/// routine waiting for a time still to come is passed over without being read. Anything that could
/// end it early (a stop, its owner going away) marks its entry for a full look at its next turn.
/// </summary>
internal sealed class RoutineScheduler
{
    // Half a microsecond of slack: sums of 1/60 s steps land a hair under round waits.
    private const double TimeSlack = 5e-7;

    private readonly GameClock clock;
    private readonly Stack<Routine> free = new();
    private Entry[] entries = new Entry[64];
    private int count;
    private int live;
    private int holes;

    // Set whenever a routine may be waiting for the end of the frame; most frames none is, and
    // the end-of-frame pass then need not look at every routine again.
    private bool endOfFrameWaits;

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    internal bool RethrowExceptions { get; set; }

    internal int Count => live;

    /// <summary>Routines made so far, running or idle in the pool.</summary>
    internal int Made => live + free.Count;

    /// <summary>Makes idle routines until <paramref name="count"/> exist, so a busy scene reaches its peak without making any.</summary>
    internal void Reserve(int count)
    {
        if (entries.Length < count)
        {
            Array.Resize(ref entries, count);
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
        r.Push(body);
        r.Scheduler = this;
        r.Hold(owner.SceneObject);
        Append(r);
        var handle = new RoutineHandle(r);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"[Routine] {owner} is inactive; the routine does not start.");
            r.Finish();
            return handle;
        }

        Advance(r);
        Settle(r);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        var r = owner.SceneObject.FirstRoutine;
        while (r is not null)
        {
            var next = r.NextHeld;
            if (r.Owner == owner)
            {
                r.Finish();
            }

            r = next;
        }
    }

    /// <summary>The object went away or was switched off: its routines get a full look at their next turn.</summary>
    internal void OwnerLeft(SceneObject o)
    {
        for (var r = o.FirstRoutine; r is not null; r = r.NextHeld)
        {
            Wake(r);
        }
    }

    /// <summary>Marks the routine's entry so its next turn reads it whatever it waits for.</summary>
    internal void Wake(Routine r)
    {
        if (r.Index >= 0)
        {
            entries[r.Index].Check = true;
        }
    }

    /// <summary>Resumes every routine whose wait is over (the frame's routine step).</summary>
    internal void Resume()
    {
        var n = count;
        var now = clock.Time + TimeSlack;
        var nowReal = clock.UnscaledTime + TimeSlack;
        for (var i = 0; i < n; i++)
        {
            // By index each time: a routine started meanwhile may have grown the table.
            ref var e = ref entries[i];
            var r = e.Routine;
            if (r is null)
            {
                continue;
            }

            // Unmarked, it is still running and its owner still there: whatever ends it marks it.
            if (!e.Check)
            {
                if ((e.Kind == Routine.WaitKind.GameTime && now < e.WakeAt) || (e.Kind == Routine.WaitKind.RealTime && nowReal < e.WakeAt))
                {
                    continue;
                }
            }
            else
            {
                e.Check = false;
                if (!r.Active)
                {
                    Drop(i);
                    continue;
                }

                if (r.OwnerGone)
                {
                    r.Finish();
                    Drop(i);
                    continue;
                }
            }

            if (r.Kind == Routine.WaitKind.EndOfFrame)
            {
                endOfFrameWaits = true;
            }
            else if (IsReady(r))
            {
                Advance(r);
                Settle(r);
            }
        }
    }

    /// <summary>Resumes the routines waiting for the end of the frame, then closes up the table.</summary>
    internal void ResumeEndOfFrame()
    {
        if (endOfFrameWaits)
        {
            endOfFrameWaits = false;
            var n = count;
            for (var i = 0; i < n; i++)
            {
                var r = entries[i].Routine;
                if (r is null || entries[i].Kind != Routine.WaitKind.EndOfFrame)
                {
                    continue;
                }

                if (entries[i].Check)
                {
                    if (!r.Active)
                    {
                        continue;
                    }

                    if (r.OwnerGone)
                    {
                        r.Finish();
                        Drop(i);
                        continue;
                    }
                }

                Advance(r);
                Settle(r);
            }
        }

        // Closing up moves entries and renumbers their routines, so it waits until a quarter are holes.
        if (holes > 0 && holes * 4 >= count)
        {
            Compact();
        }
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
        while (r.Active && r.Top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!RethrowExceptions)
            {
                Log.Error($"[Routine] {r.Owner}: {e}");
                r.Finish();
                return;
            }

            if (!r.Active)
            {
                // Stopped from inside its own step.
                return;
            }

            if (!moved)
            {
                r.Pop();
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
                r.Push(nested);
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

    private void Append(Routine r)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }

        r.Index = count;
        entries[count++] = new Entry { Routine = r, Kind = r.Kind, WakeAt = r.WakeAt, Check = true };
        live++;
    }

    /// <summary>After a step: an ended routine leaves its entry, a running one records its new wait there.</summary>
    private void Settle(Routine r)
    {
        if (!r.Active)
        {
            Drop(r.Index);
            return;
        }

        ref var e = ref entries[r.Index];
        e.Kind = r.Kind;
        e.WakeAt = r.WakeAt;
    }

    private void Drop(int index)
    {
        var r = entries[index].Routine!;
        entries[index] = default;
        r.Index = -1;
        r.Scheduler = null;
        free.Push(r);
        live--;
        holes++;
    }

    private void Compact()
    {
        var w = 0;
        for (var i = 0; i < count; i++)
        {
            if (entries[i].Routine is not { } r)
            {
                continue;
            }

            if (w != i)
            {
                entries[w] = entries[i];
                r.Index = w;
            }

            w++;
        }

        Array.Clear(entries, w, count - w);
        count = w;
        holes = 0;
    }

    /// <summary>One routine's place in the running order and a copy of what it waits for.</summary>
    private struct Entry
    {
        public Routine? Routine;
        public double WakeAt;
        public Routine.WaitKind Kind;

        // Read it at its next turn whatever it waits for: it may have ended or lost its owner.
        public bool Check;
    }
}
