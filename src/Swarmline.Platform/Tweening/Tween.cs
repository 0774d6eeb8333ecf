using System;
using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tweening;

/// <summary>
/// A running value animation, and the factories that start them. A tween reads its start value
/// when it starts (after its delay), eases towards the end value over its duration on game time
/// (or real time), writes through its setter every frame, then runs its completion. The default
/// value stands for no tween: every call on it does nothing. A handle stays safe after its tween
/// ended; it then reads as inactive.
/// </summary>
public readonly struct Tween
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <summary>Ease of tweens started without one, in the running world.</summary>
    public static Ease DefaultEase
    {
        get => TweenRunner.Of(World.Current).DefaultEase;
        set => TweenRunner.Of(World.Current).DefaultEase = value;
    }

    /// <summary>Started and not yet completed or killed.</summary>
    public bool IsActive => core is not null && core.Version == version && core.IsRunning;

    /// <summary>Seconds of the animation, without the delay.</summary>
    public float Duration => Live is { } c ? c.TotalDuration : 0f;

    /// <summary>Seconds since the tween was started, delay included.</summary>
    public float Elapsed => Live is { } c ? c.Elapsed : 0f;

    public object? Target => Live?.Target;

    internal TweenCore? Live => core is not null && core.Version == version && core.State != TweenState.Free ? core : null;

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(TweenValue.Float, null, getter, setter, duration).WithEnd(new Vector4(endValue, 0f, 0f, 0f));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(TweenValue.Vector2, null, getter, setter, duration).WithEnd(new Vector4(endValue, 0f, 0f));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(TweenValue.Vector3, null, getter, setter, duration).WithEnd(new Vector4(endValue, 0f));

    /// <summary>Turns along the shortest path to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Start(TweenValue.Quaternion, null, getter, setter, duration).WithRotation(endValue);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Start(TweenValue.Color, null, getter, setter, duration).WithEnd(new Vector4(endValue.R, endValue.G, endValue.B, endValue.A));

    /// <summary>
    /// Turns by Euler angles: each angle (degrees) moves from the current one (0..360) to the given
    /// one as numbers, so 0 to 360 makes a full turn where the shortest path would not move.
    /// </summary>
    public static Tween ToEuler(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endDegrees, float duration) =>
        Start(TweenValue.Euler, null, getter, setter, duration).WithEnd(new Vector4(endDegrees, 0f));

    /// <summary>
    /// Allocation-free form: the getter and setter take <paramref name="target"/> as their first
    /// argument (pass static lambdas), and the tween is bound to it (see <see cref="SetTarget"/>).
    /// </summary>
    public static Tween To(object target, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        Start(TweenValue.Float, target, getter, setter, duration).WithEnd(new Vector4(endValue, 0f, 0f, 0f));

    public static Tween To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        Start(TweenValue.Vector2, target, getter, setter, duration).WithEnd(new Vector4(endValue, 0f, 0f));

    public static Tween To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        Start(TweenValue.Vector3, target, getter, setter, duration).WithEnd(new Vector4(endValue, 0f));

    public static Tween To(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Quaternion endValue, float duration) =>
        Start(TweenValue.Quaternion, target, getter, setter, duration).WithRotation(endValue);

    public static Tween To(object target, Func<object, Color> getter, Action<object, Color> setter, Color endValue, float duration) =>
        Start(TweenValue.Color, target, getter, setter, duration).WithEnd(new Vector4(endValue.R, endValue.G, endValue.B, endValue.A));

    public static Tween ToEuler(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Vector3 endDegrees, float duration) =>
        Start(TweenValue.Euler, target, getter, setter, duration).WithEnd(new Vector4(endDegrees, 0f));

    /// <summary>An empty sequence (linear, game time) to fill with tweens and callbacks before the next frame.</summary>
    public static Sequence Sequence() => new(TweenRunner.Of(World.Current).Rent(sequence: true));

    /// <summary>Kills every tween and sequence bound to <paramref name="target"/>; with <paramref name="complete"/> they jump to their end instead.</summary>
    public static int KillAll(object target, bool complete = false) => TweenRunner.Of(World.Current).KillAll(target, complete);

    /// <summary>Whether a tween or sequence bound to <paramref name="target"/> is running.</summary>
    public static bool IsTweening(object target) => TweenRunner.Of(World.Current).IsTweening(target);

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c)
        {
            c.Ease = ease;
        }

        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c)
        {
            c.Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        }

        return this;
    }

    /// <summary>Runs on real time: unaffected by pause and game speed.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        if (Live is { } c)
        {
            c.RealTime = realTime;
        }

        return this;
    }

    /// <summary>
    /// Binds the tween to an object: <see cref="KillAll"/> finds it by that object, and when the
    /// object is a scene object, a transform or a component, the tween dies with it (no completion).
    /// </summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Runs after every frame's new value is written.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Live is { } c)
        {
            c.OnUpdate = callback;
        }

        return this;
    }

    /// <summary>Runs once, when the tween reaches its end or is completed; never after a kill.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Live is { } c)
        {
            c.OnComplete = callback;
        }

        return this;
    }

    /// <summary>Stops where it is, without completion; with <paramref name="complete"/> it is <see cref="Complete"/> instead.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        core!.State = TweenState.Dead;
    }

    /// <summary>Jumps to the end value and runs completion now. A tween inside a sequence follows its sequence instead.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (core!.Parent is not null)
        {
            Log.Warning("[Tween] A tween inside a sequence completes with its sequence.");
            return;
        }

        core.CompleteNow();
    }

    public override string ToString() => IsActive ? $"Tween({core!.Value}, {core.Elapsed:0.###}/{core.TotalDuration:0.###} s)" : "Tween(none)";

    private static TweenCore Start(TweenValue value, object? target, Delegate getter, Delegate setter, float duration)
    {
        var core = TweenRunner.Of(World.Current).Rent(sequence: false);
        core.Value = value;
        core.Getter = getter;
        core.Setter = setter;
        core.Context = target;
        core.Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        if (target is not null)
        {
            core.SetTarget(target);
        }

        return core;
    }
}
