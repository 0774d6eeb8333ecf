using System;
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tweening;

/// <summary>
/// Runs the tweens of one world once per frame, after routines: game-time tweens on the scaled
/// step, real-time ones on the unscaled step. Cores are pooled; a finished or killed tween goes
/// back to the pool at the end of the step, so starting and running tweens allocates nothing once warm.
/// </summary>
public sealed class TweenRunner : IWorldSystem
{
    private readonly List<TweenCore> running = new();
    private readonly Stack<TweenCore> free = new();

    public FrameStage Stage => FrameStage.Tweens;

    public int Order => 0;

    /// <summary>Ease of every tween that sets none (sequences default to linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences started and not yet finished, killed or swept (nested ones excluded).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < running.Count; i++)
            {
                if (running[i].IsRunning && running[i].Parent is null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public static TweenRunner Of(World world) => world.GetOrCreate<TweenRunner>();

    public void Step(World w)
    {
        var clock = w.Clock;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var core = running[i];
            if (!core.IsRunning || core.Parent is not null)
            {
                continue;
            }

            if (!core.OwnerAlive)
            {
                core.State = TweenState.Dead;
                continue;
            }

            core.Elapsed += core.RealTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
            if (core.Elapsed < core.Delay)
            {
                continue;
            }

            if (w.RethrowExceptions)
            {
                core.Render(core.Elapsed - core.Delay);
                continue;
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

        Sweep();
    }

    /// <summary>Kills (or completes) every top-level tween and sequence whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var core = running[i];
            if (core.IsRunning && core.Parent is null && ReferenceEquals(core.Target, target))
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
            if (core.IsRunning && core.Parent is null && ReferenceEquals(core.Target, target) && core.OwnerAlive)
            {
                return true;
            }
        }

        return false;
    }

    internal TweenCore Rent(bool sequence)
    {
        var core = free.Count > 0 ? free.Pop() : new TweenCore();
        core.Version++;
        core.Runner = this;
        core.State = TweenState.Running;
        core.IsSequence = sequence;
        core.Ease = sequence ? Ease.Linear : DefaultEase;
        running.Add(core);
        return core;
    }

    /// <summary>Drops finished cores and those taken into a sequence from the list; finished top-level ones return to the pool with their children.</summary>
    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var core = running[read];

            // Taken into a sequence, or already returned to the pool with the sequence that held it.
            if (core.Parent is not null || core.State == TweenState.Free)
            {
                continue;
            }

            if (core.State == TweenState.Dead)
            {
                Release(core);
                continue;
            }

            running[write++] = core;
        }

        running.RemoveRange(write, running.Count - write);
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
