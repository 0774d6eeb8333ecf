/*
 * Holds one animation and drives it from a time value to a setter call. TweenRunner rents a core,
 * then calls Render each frame with the elapsed time less the delay. A plain tween eases that time
 * and writes the result through Apply, which reads the start value on its first run. A sequence
 * eases its whole timeline, and Advance and RenderItems pass local times on to child cores and
 * fire callbacks. State steers everything: only a Running core renders or reports, and a Dead one
 * waits until the runner releases it through Clear.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tweening;

/// <summary>
/// A pooled tween or sequence. Handles (<see cref="Tween"/>, <see cref="Sequence"/>) carry the
/// version they were issued for, so a recycled core never answers to an old handle.
/// </summary>
internal sealed class TweenCore
{
    // Ten microseconds: sums of 1/60 s frame steps land a hair off round durations.
    private const float TimeSlack = 1e-5f;

    public readonly List<SequenceItem> Items = new(4);

    /// <summary>
    /// Raised by TweenRunner.Rent at each reuse and left alone by Clear; resetting it would let old
    /// handles match a recycled core.
    /// </summary>
    public int Version;
    public TweenState State;
    public TweenCore? Parent;
    public bool IsSequence;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public Ease Ease;
    public bool RealTime;
    public object? Target;
    public SceneObject? OwnerObject;
    public Component? OwnerComponent;
    public TweenValue Value;
    public object? Context;
    public Delegate? Getter;
    public Delegate? Setter;
    /// <summary>
    /// Floats, vectors, Euler angles and colours share these two, with unused components ignored by
    /// Apply; only TweenValue.Quaternion uses the rotation pair.
    /// </summary>
    public Vector4 From;
    public Vector4 To;
    public Quaternion RotationFrom;
    public Quaternion RotationTo;
    public bool Started;
    public Action? OnUpdate;
    public Action? OnComplete;

    /// <summary>Sequences: the timeline position last rendered, in seconds; -1 before the first.</summary>
    public float Position = -1f;

    /// <summary>Sequences: where the next Join goes.</summary>
    public float LastAppendAt;

    public bool IsRunning => State == TweenState.Running;

    /// <summary>Length of the animation itself, without the delay.</summary>
    public float TotalDuration
    {
        get
        {
            if (!IsSequence)
            {
                return Duration;
            }

            // Recomputed from the items at each call, so items may overlap or come in any order;
            // an empty sequence gives 0.
            var end = 0f;
            for (var i = 0; i < Items.Count; i++)
            {
                end = MathF.Max(end, Items[i].End);
            }

            return end;
        }
    }

    public Tween WithEnd(Vector4 end)
    {
        To = end;
        return new Tween(this);
    }

    public Tween WithRotation(Quaternion end)
    {
        RotationTo = end;
        return new Tween(this);
    }

    public bool OwnerAlive => (OwnerObject is null || OwnerObject.IsAlive) && (OwnerComponent is null || OwnerComponent.IsAlive);

    /// <summary>
    /// Also derives the owners that OwnerAlive checks. A target that is no Component, SceneObject
    /// or Transform leaves both null, and such a tween counts as alive until it ends or is killed.
    /// </summary>
    public void SetTarget(object? target)
    {
        Target = target;
        OwnerComponent = target as Component;
        OwnerObject = target switch
        {
            SceneObject o => o,
            Transform t => t.SceneObject,
            _ => null,
        };
    }

    /// <summary>Shows the tween at <paramref name="local"/> seconds into its animation (clamped); completes it at the end.</summary>
    public void Render(float local)
    {
        if (IsSequence)
        {
            var total = TotalDuration;
            // Snapping to the exact total lets the test below finish the sequence: with a total of
            // 1, a local time of 0.999995 already counts as the end.
            if (local + TimeSlack >= total)
            {
                local = total;
            }

            // An empty sequence has no length to divide by, so it goes straight to its end and
            // completes on the first render.
            var p = total <= 0f ? 1f : Math.Clamp(local / total, 0f, 1f);
            // Easing bends the timeline itself: in a 4 s sequence, an eased progress of 0.25 puts
            // the children at 1 s. The outer clamp keeps overshooting eases within the timeline.
            Advance(Math.Clamp(Easing.Evaluate(Ease, p) * total, 0f, total));
            Updated();
            if (local >= total)
            {
                Finish();
            }

            return;
        }

        // A zero duration always takes the first branch, so the division never sees it.
        var t = local + TimeSlack >= Duration ? 1f : Math.Clamp(local / Duration, 0f, 1f);
        if (t >= 1f)
        {
            Apply(1f, exact: true);
            Updated();
            Finish();
            return;
        }

        Apply(Easing.Evaluate(Ease, t), exact: false);
        Updated();
    }

    /// <summary>Jumps to the end: remaining callbacks of a sequence fire in timeline order, then completion.</summary>
    public void CompleteNow()
    {
        // Skips the sequence's own ease and goes to the raw end of the timeline. A tween that has
        // not started yet still captures its start value in Apply.
        if (IsSequence)
        {
            Advance(TotalDuration);
        }
        else
        {
            Apply(1f, exact: true);
        }

        Updated();
        Finish();
    }

    private void Updated()
    {
        // The setter or a sequence callback that just ran may have killed this core, in which case
        // no update is reported.
        if (State == TweenState.Running)
        {
            OnUpdate?.Invoke();
        }
    }

    /// <summary>Completion runs once, and not at all for a tween killed on the way (by its own callbacks too).</summary>
    private void Finish()
    {
        if (State != TweenState.Running)
        {
            return;
        }

        // Set before the callback, so that completing or killing this tween from inside OnComplete
        // cannot run completion again.
        State = TweenState.Dead;
        OnComplete?.Invoke();
    }

    /// <summary>Moves a sequence's timeline forward to <paramref name="to"/>, stopping at each start and end on the way so that events keep their order.</summary>
    private void Advance(float to)
    {
        var from = Position;
        // Example: items spanning 0 to 1 and 1 to 2, moved from 0.5 to 1.5, are rendered at 1 and
        // then at 1.5, so the first finishes before the second goes on. Position starts at -1,
        // which makes an item at 0 a stop of its own.
        while (from < to)
        {
            var next = to;
            for (var i = 0; i < Items.Count; i++)
            {
                var it = Items[i];
                if (it.At > from && it.At < next)
                {
                    next = it.At;
                }

                var end = it.End;
                if (end > from && end < next)
                {
                    next = end;
                }
            }

            RenderItems(next);
            from = next;
            if (next >= to)
            {
                break;
            }
        }

        // An ease may run backwards for a while. Children still running are shown at the earlier
        // time, while finished ones and fired callbacks stay as they are.
        if (from > to)
        {
            RenderItems(to);
        }

        Position = to;
    }

    private void RenderItems(float position)
    {
        // State is tested on every pass because a callback or a child's setter may kill the
        // sequence midway.
        for (var i = 0; i < Items.Count && State == TweenState.Running; i++)
        {
            var it = Items[i];
            if (it.Tween is null)
            {
                if (!it.Fired && position >= it.At)
                {
                    // Stored in the list before the call, so a callback that completes its own
                    // sequence does not fire itself again.
                    it.Fired = true;
                    Items[i] = it;
                    it.Callback?.Invoke();
                }

                continue;
            }

            var child = it.Tween;
            // Finished children remain in Items, since the runner releases them together with the
            // sequence; they are only passed over here.
            if (child.State != TweenState.Running || position < it.At)
            {
                continue;
            }

            if (!child.OwnerAlive)
            {
                child.State = TweenState.Dead;
                continue;
            }

            // The sequence alone supplies the child's time; the child's own Elapsed and Delay are
            // not read on this path.
            child.Render(position - it.At);
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/>; reads the start value the first time.</summary>
    private void Apply(float e, bool exact)
    {
        // Reading the start this late, after any delay, lets a tween set off from wherever earlier
        // ones left the value.
        if (!Started)
        {
            Started = true;
            Capture();
        }

        switch (Value)
        {
            case TweenValue.Float:
                // The exact branch writes the end value itself, free of rounding in the
                // interpolation and of an ease that does not end on 1.
                Set(exact ? To.X : From.X + (To.X - From.X) * e);
                break;
            case TweenValue.Vector2:
                {
                    var v = exact ? To : Vector4.Lerp(From, To, e);
                    Set(new Vector2(v.X, v.Y));
                    break;
                }

            case TweenValue.Vector3:
                {
                    var v = exact ? To : Vector4.Lerp(From, To, e);
                    Set(new Vector3(v.X, v.Y, v.Z));
                    break;
                }

            case TweenValue.Quaternion:
                Set(exact ? RotationTo : Quaternion.Slerp(RotationFrom, RotationTo, e));
                break;
            case TweenValue.Euler:
                {
                    // Angles are interpolated one by one, so a turn of more than half a circle
                    // runs its full way, where Slerp above takes the shorter arc.
                    var v = exact ? To : Vector4.Lerp(From, To, e);
                    Set(MathUtil.Euler(v.X, v.Y, v.Z));
                    break;
                }

            case TweenValue.Color:
                {
                    var v = exact ? To : Vector4.Lerp(From, To, e);
                    Set(new Color(v.X, v.Y, v.Z, v.W));
                    break;
                }
        }
    }

    private void Capture()
    {
        switch (Value)
        {
            case TweenValue.Float:
                From = new Vector4(Get<float>(), 0f, 0f, 0f);
                break;
            case TweenValue.Vector2:
                {
                    var v = Get<Vector2>();
                    From = new Vector4(v.X, v.Y, 0f, 0f);
                    break;
                }

            case TweenValue.Vector3:
                From = new Vector4(Get<Vector3>(), 0f);
                break;
            case TweenValue.Quaternion:
                RotationFrom = Get<Quaternion>();
                break;
            case TweenValue.Euler:
                From = new Vector4(MathUtil.ToEuler(Get<Quaternion>()), 0f);
                break;
            case TweenValue.Color:
                {
                    var c = Get<Color>();
                    From = new Vector4(c.R, c.G, c.B, c.A);
                    break;
                }
        }
    }

    /// <summary>
    /// Accessors come in two shapes, with Context as first argument or without. T must match the
    /// delegate's type, which Value decides, or the cast throws.
    /// </summary>
    private T Get<T>() => Getter is Func<object?, T> withState ? withState(Context) : ((Func<T>)Getter!)();

    private void Set<T>(T value)
    {
        if (Setter is Action<object?, T> withState)
        {
            withState(Context, value);
        }
        else
        {
            ((Action<T>)Setter!)(value);
        }
    }

    /// <summary>Back to the pool's blank state; references are dropped so nothing is kept alive.</summary>
    public void Clear()
    {
        State = TweenState.Free;
        Parent = null;
        IsSequence = false;
        Duration = 0f;
        Delay = 0f;
        Elapsed = 0f;
        RealTime = false;
        // Clears the two owner references as well.
        SetTarget(null);
        Value = TweenValue.None;
        Context = null;
        Getter = null;
        Setter = null;
        Started = false;
        OnUpdate = null;
        OnComplete = null;
        Position = -1f;
        LastAppendAt = 0f;
        Items.Clear();
    }
}
