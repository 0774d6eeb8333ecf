using System;
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tweening;

/// <summary>
/// Runs the tweens of one world once per frame, after routines: game-time tweens on the scaled
/// step, real-time ones on the unscaled step. Cores are pooled and a finished one is back in the
/// pool before the next tween of the step runs, so starting and running tweens allocates nothing once warm.
/// </summary>
public sealed class TweenRunner : IWorldSystem
{
    // Top-level tweens and sequences; a slot is emptied when its core goes back to the pool or into a sequence.
    private readonly List<TweenCore?> running = new();
    private readonly Stack<TweenCore> free = new();

    public FrameStage Stage => FrameStage.Tweens;

    public int Order => 0;

    /// <summary>Ease of every tween that sets none (sequences default to linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens and sequences that are running.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < running.Count; i++)
            {
                if (running[i] is { IsRunning: true })
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Tween cores made so far, running, in a sequence or idle in the pool.</summary>
    public int Made { get; private set; }

    public static TweenRunner Of(World world) => world.GetOrCreate<TweenRunner>();

    /// <summary>Makes idle cores until <paramref name="count"/> exist, so a busy scene reaches its peak without making any.</summary>
    public void Reserve(int count)
    {
        if (running.Capacity < count)
        {
            running.Capacity = count;
        }

        while (Made < count)
        {
            free.Push(new TweenCore());
            Made++;
        }
    }

    public void Step(World world)
    {
        var clock = world.Clock;

        // Tweens started by callbacks of this step join at the end and run from the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var core = running[i];
            if (core is null)
            {
                continue;
            }

            if (core.IsRunning && !core.OwnerAlive)
            {
                core.State = TweenState.Dead;
            }

            if (core.IsRunning)
            {
                Advance(world, core, core.RealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }

            if (!core.IsRunning)
            {
                running[i] = null;
                Release(core);
            }
        }

        running.RemoveAll(static c => c is null);
    }

    /// <summary>Kills (or completes) every top-level tween and sequence whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var core = running[i];
            if (core is { IsRunning: true } && ReferenceEquals(core.Target, target))
            {
                n++;
                if (complete)
                {
                    core.CompleteNow();
                }
                else
                {
                    core.State = TweenState.Dead;
                }
            }
        }

        return n;
    }

    public bool IsTweening(object target)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var core = running[i];
            if (core is { IsRunning: true, OwnerAlive: true } && ReferenceEquals(core.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal TweenCore Rent(bool sequence)
    {
        if (free.Count == 0)
        {
            free.Push(new TweenCore());
            Made++;
        }

        var core = free.Pop();
        core.Version++;
        core.State = TweenState.Running;
        core.IsSequence = sequence;
        core.Ease = sequence ? Ease.Linear : DefaultEase;
        running.Add(core);
        return core;
    }

    /// <summary>A core taken into a sequence is run by the sequence from now on.</summary>
    internal void Adopt(TweenCore child)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i] == child)
            {
                running[i] = null;
                return;
            }
        }
    }

    private static void Advance(World world, TweenCore core, float dt)
    {
        core.Elapsed += dt;
        if (core.Elapsed < core.Delay)
        {
            return;
        }

        if (world.RethrowExceptions)
        {
            core.Render(core.Elapsed - core.Delay);
            return;
        }

        try
        {
            core.Render(core.Elapsed - core.Delay);
        }
        catch (Exception e)
        {
            core.State = TweenState.Dead;
            Log.Error($"[Exception] Tween of {core.Target?.ToString() ?? "no target"}: {e}");
        }
    }

    private void Release(TweenCore core)
    {
        var items = core.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Tween is { } child)
            {
                Release(child);
            }
        }

        core.Clear();
        free.Push(core);
    }
}
