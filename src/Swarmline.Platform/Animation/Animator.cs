using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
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
    // The layers and parameters an animator of the game has at most. Up to these, their running
    // state lives in the animator itself: the frame's pass over a swarm reads one object per animator.
    private const int InlineLayers = 2;
    private const int InlineFloats = 4;

    // Made with room for a few, so the first parameter and trigger set in a battle make nothing.
    // An animator has a handful of parameters, set and read by the same few name strings: a short
    // list, matched by reference first, costs less than hashing the name every frame.
    private readonly List<string> floatNames = new(InlineFloats);
    private readonly HashSet<string> triggers = new(4);

    // Counts triggers newly set (only a new one can let a transition fire): a layer that found no transition looks again only after one.
    private int triggersSet;
    private AnimatorController? controller;

    // Held here up to the inline counts, else in the arrays.
    private LayerBuffer smallLayers;
    private LayerState[]? layerArray;
    private int layerCount;
    private FloatBuffer smallFloats;
    private float[]? floatArray;
    private int floatCount;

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

    public int LayerCount => layerCount;

    /// <summary>What the states' motions pose on this object, kept here by the motions once they have found it.</summary>
    public object? MotionTarget { get; set; }

    public void SetFloat(string name, float value)
    {
        var i = FloatIndex(name);
        if (i >= 0)
        {
            Float(i) = value;
            return;
        }

        AddFloat(name, value);
    }

    /// <summary>
    /// The slot of float parameter <paramref name="name"/>, made (at 0, as an unknown one reads) if
    /// new: a caller that sets it every frame keeps the slot instead of naming it each time.
    /// </summary>
    public int FloatId(string name)
    {
        var i = FloatIndex(name);
        if (i >= 0)
        {
            return i;
        }

        AddFloat(name, 0f);
        return floatCount - 1;
    }

    /// <summary>Sets the float parameter in slot <paramref name="id"/>, from <see cref="FloatId"/>.</summary>
    public void SetFloat(int id, float value)
    {
        if ((uint)id >= (uint)floatCount)
        {
            NoSlot(id);
        }

        Float(id) = value;
    }

    // Out of line, so setting a slot stays small enough to be inlined at its callers.
    [DoesNotReturn]
    private static void NoSlot(int id) => throw new ArgumentOutOfRangeException(nameof(id), id, "No float parameter has this slot.");

    public float GetFloat(string name)
    {
        var i = FloatIndex(name);
        return i >= 0 ? Float(i) : 0f;
    }

    public void SetTrigger(string name)
    {
        if (triggers.Add(name))
        {
            triggersSet++;
        }
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool GetTrigger(string name) => triggers.Contains(name);

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if ((uint)layer >= (uint)layerCount || Layer(layer).State is not { } s)
        {
            return new AnimatorStateInfo(string.Empty, 0f, 0f, 0f);
        }

        var t = Layer(layer).Time;
        return new AnimatorStateInfo(s.Name, t, Normalized(s, t), s.Length);
    }

    /// <summary>Name of the state layer <paramref name="layer"/> plays; empty when there is none.</summary>
    public string GetCurrentStateName(int layer = 0) => GetCurrentStateInfo(layer).Name;

    /// <summary>Jumps a layer to a state from its start; logs and does nothing for an unknown name.</summary>
    public void Play(string state, int layer = 0)
    {
        if ((uint)layer >= (uint)layerCount)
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
        for (var i = 0; i < layerCount; i++)
        {
            ref var state = ref Layer(i);
            if (state.State is not { } current)
            {
                continue;
            }

            var rate = current.Speed * (current.SpeedParameter is null ? 1f : Float(SpeedSlot(ref state, current.SpeedParameter)));
            state.Time += dt * rate;

            // A layer that found no transition finds none until a trigger is set or its state plays to the next exit time.
            if (!state.Quiet || state.QuietTriggers != triggersSet || (state.QuietUntil != float.PositiveInfinity && Normalized(current, state.Time) >= state.QuietUntil))
            {
                var next = FindTransition(controller!.Layers[i], current, ref state);
                if (next is not null)
                {
                    Enter(i, next);
                    current = next;
                }
            }

            // Read again: what entered the state may have rebuilt the layers.
            if (i < layerCount)
            {
                var time = Layer(i).Time;
                current.Motion?.Apply(this, time, Normalized(current, time));
            }
        }
    }

    /// <summary>The first transition of the current state that can fire; when none can, notes in <paramref name="state"/> until when none will.</summary>
    private AnimatorState? FindTransition(AnimatorLayer layer, AnimatorState current, ref LayerState state)
    {
        var transitions = layer.Transitions;
        var normalized = Normalized(current, state.Time);
        var quietUntil = float.PositiveInfinity;
        var quiet = true;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null ? t.From != current.Name : t.To == current.Name && !t.CanTransitionToSelf)
            {
                continue;
            }

            // Parameters change every frame: a transition with conditions is looked at every frame.
            if (t.Conditions.Count > 0)
            {
                quiet = false;
            }

            if (t.Trigger is not null && (triggers.Count == 0 || !triggers.Contains(t.Trigger)))
            {
                continue;
            }

            if (t.ExitTime is { } exit && normalized < exit)
            {
                quietUntil = Math.Min(quietUntil, exit);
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
                quiet = false;
                continue;
            }

            if (t.Trigger is not null)
            {
                triggers.Remove(t.Trigger);
            }

            return target;
        }

        state.Quiet = quiet;
        state.QuietTriggers = triggersSet;
        state.QuietUntil = quietUntil;
        return null;
    }

    // The running state of layer i, wherever it is held.
    private ref LayerState Layer(int i) => ref layerArray is null ? ref smallLayers[i] : ref layerArray[i];

    private ref float Float(int id) => ref floatArray is null ? ref smallFloats[id] : ref floatArray[id];

    private void AddFloat(string name, float value)
    {
        floatNames.Add(name);
        if (floatArray is null && floatCount == InlineFloats)
        {
            floatArray = new float[InlineFloats * 2];
            ((Span<float>)smallFloats).CopyTo(floatArray);
        }
        else if (floatArray is not null && floatCount == floatArray.Length)
        {
            Array.Resize(ref floatArray, floatCount * 2);
        }

        floatCount++;
        Float(floatCount - 1) = value;
    }

    private int FloatIndex(string name)
    {
        for (var i = 0; i < floatNames.Count; i++)
        {
            if (ReferenceEquals(floatNames[i], name))
            {
                return i;
            }
        }

        for (var i = 0; i < floatNames.Count; i++)
        {
            if (string.Equals(floatNames[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    // The state's speed parameter's slot, found on the state's first frame.
    private int SpeedSlot(ref LayerState state, string parameter)
    {
        if (state.SpeedSlot < 0)
        {
            state.SpeedSlot = FloatId(parameter);
        }

        return state.SpeedSlot;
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
        Layer(layer) = new LayerState { State = state, Time = 0f, SpeedSlot = -1 };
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
        smallLayers = default;
        layerArray = count > InlineLayers ? new LayerState[count] : null;
        layerCount = count;
        for (var i = 0; i < count; i++)
        {
            var layer = controller!.Layers[i];
            var start = layer.Find(layer.DefaultState);
            if (start is null)
            {
                Log.Warning($"[Animator] {Name}: layer {layer.Name} has no state {layer.DefaultState}.");
            }

            Layer(i) = new LayerState { State = start, Time = 0f, SpeedSlot = -1 };
        }
    }

    [InlineArray(InlineLayers)]
    private struct LayerBuffer
    {
        private LayerState first;
    }

    [InlineArray(InlineFloats)]
    private struct FloatBuffer
    {
        private float first;
    }

    private struct LayerState
    {
        public AnimatorState? State;

        /// <summary>Seconds in the state, after speed.</summary>
        public float Time;

        /// <summary>The last look found no transition, and none can fire before a trigger is set or <see cref="QuietUntil"/>.</summary>
        public bool Quiet;

        /// <summary>The count of triggers set at that look.</summary>
        public int QuietTriggers;

        /// <summary>The next exit time (normalized) a transition of the state waits for.</summary>
        public float QuietUntil;

        /// <summary>Slot of the state's speed parameter; below 0 until looked up.</summary>
        public int SpeedSlot;
    }
}
