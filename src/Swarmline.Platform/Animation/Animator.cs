using System;
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: float parameters, triggers (set
/// until a transition uses them or they are reset), a current state per layer. Advanced once
/// per frame after routines, on game time or, with <see cref="UnscaledTime"/>, on real time
/// (interface animations that play while paused), by <see cref="Speed"/>.
/// </summary>
public sealed class Animator : Component
{
    // Made with room for a few, so the first parameter and trigger set in a battle make nothing.
    private readonly Dictionary<string, float> floats = new(4);
    private readonly HashSet<string> triggers = new(4);
    private AnimatorController? controller;
    private LayerState[] layers = Array.Empty<LayerState>();

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Playback speed of every layer; 0 freezes the animation.</summary>
    public float Speed { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>A layer entered a state (layer index, state name).</summary>
    public event Action<int, string>? StateEntered;

    public int LayerCount => layers.Length;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool GetTrigger(string name) => triggers.Contains(name);

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if ((uint)layer >= (uint)layers.Length || layers[layer].State is not { } s)
        {
            return new AnimatorStateInfo(string.Empty, 0f, 0f, 0f);
        }

        var t = layers[layer].Time;
        return new AnimatorStateInfo(s.Name, t, Normalized(s, t), s.Length);
    }

    /// <summary>Name of the state layer <paramref name="layer"/> plays; empty when there is none.</summary>
    public string GetCurrentStateName(int layer = 0) => GetCurrentStateInfo(layer).Name;

    /// <summary>Jumps a layer to a state from its start; logs and does nothing for an unknown name.</summary>
    public void Play(string state, int layer = 0)
    {
        if ((uint)layer >= (uint)layers.Length)
        {
            Log.Warning($"[Animator] {Name} has no layer {layer}.");
            return;
        }

        var s = controller!.Layers[layer].Find(state);
        if (s is null)
        {
            Log.Warning($"[Animator] {Name} has no state {state}.");
            return;
        }

        Enter(layer, s);
    }

    protected override void OnEnable() => World.GetOrCreate<AnimatorSystem>().Add(this);

    protected override void OnDisable() => World.GetOrCreate<AnimatorSystem>().Remove(this);

    internal void Advance()
    {
        var dt = (UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * Speed;
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = controller!.Layers[i];
            ref var state = ref layers[i];
            if (state.State is not { } current)
            {
                continue;
            }

            var rate = current.Speed * (current.SpeedParameter is { } p ? GetFloat(p) : 1f);
            state.Time += dt * rate;
            var next = FindTransition(layer, current, state.Time);
            if (next is not null)
            {
                Enter(i, next);
                current = next;
            }

            current.Motion?.Apply(this, layers[i].Time, Normalized(current, layers[i].Time));
        }
    }

    private AnimatorState? FindTransition(AnimatorLayer layer, AnimatorState current, float time)
    {
        var transitions = layer.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null ? t.From != current.Name : t.To == current.Name && !t.CanTransitionToSelf)
            {
                continue;
            }

            if (t.Trigger is not null && !triggers.Contains(t.Trigger))
            {
                continue;
            }

            if (t.ExitTime is { } exit && Normalized(current, time) < exit)
            {
                continue;
            }

            if (!ConditionsHold(t.Conditions))
            {
                continue;
            }

            var target = layer.Find(t.To);
            if (target is null)
            {
                Log.Warning($"[Animator] {Name}: transition to unknown state {t.To}.");
                continue;
            }

            if (t.Trigger is not null)
            {
                triggers.Remove(t.Trigger);
            }

            return target;
        }

        return null;
    }

    private bool ConditionsHold(List<FloatCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var v = GetFloat(c.Parameter);
            if (c.Comparison == FloatComparison.Greater ? !(v > c.Threshold) : !(v < c.Threshold))
            {
                return false;
            }
        }

        return true;
    }

    private void Enter(int layer, AnimatorState state)
    {
        layers[layer] = new LayerState { State = state, Time = 0f };
        StateEntered?.Invoke(layer, state.Name);
    }

    private static float Normalized(AnimatorState s, float time)
    {
        if (s.Length <= 0f)
        {
            return 1f;
        }

        var n = time / s.Length;
        return s.Loop ? n : Math.Min(n, 1f);
    }

    private void Rebuild()
    {
        var count = controller?.Layers.Count ?? 0;
        layers = new LayerState[count];
        for (var i = 0; i < count; i++)
        {
            var layer = controller!.Layers[i];
            var start = layer.Find(layer.DefaultState);
            if (start is null)
            {
                Log.Warning($"[Animator] {Name}: layer {layer.Name} has no state {layer.DefaultState}.");
            }

            layers[i] = new LayerState { State = start, Time = 0f };
        }
    }

    private struct LayerState
    {
        public AnimatorState? State;

        /// <summary>Seconds in the state, after speed.</summary>
        public float Time;
    }
}
