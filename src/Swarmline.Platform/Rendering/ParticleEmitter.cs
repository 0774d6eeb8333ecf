using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// A particle effect: bursts and a steady rate per cycle, random lifetime, speed and size,
/// size and colour blended over each particle's life, gravity. At most <see cref="MaxParticles"/>
/// particles are in flight (emission past it is dropped); while the emitter is enabled they live
/// packed with the other emitters' in the world's particle buffer, and they are simulated in the
/// pre-render step whether or not anything draws them.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float Gravity = 9.81f;
    private const int DefaultMaxParticles = 100;

    private RenderList home = null!;

    // The particles while the emitter is disabled, or emitted between two steps; made when first needed.
    private ParticleBuffer? parked;
    private Particle[] parkedDrawn = Array.Empty<Particle>();

    private SpawnSettings spawn = new()
    {
        Shape = EmitterShape.Cone,
        Radius = 0.1f,
        ConeAngle = 25f,
        SizeMin = 0.1f,
        SizeMax = 0.1f,
        SpeedMin = 1f,
        SpeedMax = 1f,
        LifetimeMin = 1f,
        LifetimeMax = 1f,
        StartColor = Color.White,
        WorldSpace = true,
    };

    // The running state while the emitter is not simulated; while it is, the simulation's table holds it.
    private EmitterState own = new()
    {
        Capacity = DefaultMaxParticles,
        Duration = 1f,
        Rate = 10f,
        Loop = true,
        NextBurst = float.PositiveInfinity,
    };

    private float duration = 1f;
    private float gravityModifier;

    public ParticleEmitter()
    {
        Bursts = new ParticleBursts(this);
        GravityModifier = 0f;
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            duration = value;
            State.Duration = Math.Max(1e-3f, value);
        }
    }

    public bool Loop
    {
        get => State.Loop;
        set => State.Loop = value;
    }

    /// <summary>Starts playing whenever the emitter becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime
    {
        get => State.Rate;
        set => State.Rate = value;
    }

    /// <summary>Bursts of each cycle, in time order.</summary>
    public ParticleBursts Bursts { get; }

    /// <summary>Seconds.</summary>
    public float LifetimeMin
    {
        get => spawn.LifetimeMin;
        set => spawn.LifetimeMin = value;
    }

    public float LifetimeMax
    {
        get => spawn.LifetimeMax;
        set => spawn.LifetimeMax = value;
    }

    /// <summary>Units per second at emission.</summary>
    public float SpeedMin
    {
        get => spawn.SpeedMin;
        set => spawn.SpeedMin = value;
    }

    public float SpeedMax
    {
        get => spawn.SpeedMax;
        set => spawn.SpeedMax = value;
    }

    /// <summary>Diameter in world units at emission.</summary>
    public float SizeMin
    {
        get => spawn.SizeMin;
        set => spawn.SizeMin = value;
    }

    public float SizeMax
    {
        get => spawn.SizeMax;
        set => spawn.SizeMax = value;
    }

    public Color StartColor
    {
        get => spawn.StartColor;
        set => spawn.StartColor = value;
    }

    /// <summary>Size multiplier at birth; blends linearly to <see cref="SizeOverLifeEnd"/>.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;

    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Colour multiplier at birth; blends linearly to <see cref="ColorOverLifeEnd"/>.</summary>
    public Color ColorOverLifeStart { get; set; } = Color.White;

    public Color ColorOverLifeEnd { get; set; } = Color.White;

    /// <summary>Multiples of 9.81 units/s² pulling down; 0 floats.</summary>
    public float GravityModifier
    {
        get => gravityModifier;
        set
        {
            gravityModifier = value;
            State.Fall = -Gravity * value;
        }
    }

    public EmitterShape Shape
    {
        get => spawn.Shape;
        set => spawn.Shape = value;
    }

    /// <summary>World units.</summary>
    public float ShapeRadius
    {
        get => spawn.Radius;
        set => spawn.Radius = value;
    }

    /// <summary>Degrees off the forward axis, for the cone.</summary>
    public float ConeAngle
    {
        get => spawn.ConeAngle;
        set => spawn.ConeAngle = value;
    }

    /// <summary>Particles stay where they were emitted when the emitter moves; off, they move with it.</summary>
    public bool WorldSpace
    {
        get => spawn.WorldSpace;
        set => spawn.WorldSpace = value;
    }

    /// <summary>Runs on real time (effects shown while the game is paused).</summary>
    public bool UnscaledTime
    {
        get => State.Unscaled;
        set => State.Unscaled = value;
    }

    /// <summary>Optional look: texture and tint of each particle quad.</summary>
    public Material? Material { get; set; }

    /// <summary>Colours add up instead of blending (glows, sparks).</summary>
    public bool Additive { get; set; }

    /// <summary>Capacity of the particle buffer; changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => State.Capacity;
        set
        {
            var n = Math.Max(1, value);
            ref var s = ref State;
            if (n != s.Capacity)
            {
                s.Capacity = n;
                s.Count = 0;
            }
        }
    }

    public int ParticleCount => State.Count;

    /// <summary>The particles in flight, filled in with their size and colour blended for their age when first read after a step.</summary>
    public ReadOnlySpan<Particle> Particles
    {
        get
        {
            ref var s = ref State;
            if (s.Count == 0)
            {
                return ReadOnlySpan<Particle>.Empty;
            }

            if (s.BlendsStale)
            {
                Blend(ref s);
            }

            return s.Parked ? parkedDrawn.AsSpan(0, s.Count) : home.Particles.Drawn.AsSpan(s.Start, s.Count);
        }
    }

    public bool IsPlaying => State.Playing;

    /// <summary>Playing, or particles still in flight (the effect is not over yet).</summary>
    public bool IsEffectAlive => State.Playing || State.Count > 0;

    /// <summary>From simulation space to world space (identity for world-space particles).</summary>
    public Matrix4x4 SimulationToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Place in the simulation's table while simulated, else -1.</summary>
    internal int SimulationSlot { get; set; } = -1;

    private ref EmitterState State => ref SimulationSlot >= 0 ? ref home.Particles.State(SimulationSlot) : ref own;

    /// <summary>Starts a new cycle; does nothing while already playing.</summary>
    public void Play()
    {
        ref var s = ref State;
        if (s.Playing)
        {
            return;
        }

        s.Playing = true;
        s.CycleTime = 0f;
        s.RateAccumulator = 0f;
        s.BurstCursor = 0;
        s.NextBurst = NextBurstTime(0);
        Wake();
    }

    /// <summary>Stops emitting; particles in flight live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        State.Playing = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => State.Count = 0;

    /// <summary>Emits particles now, whether or not playing.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
        {
            return;
        }

        Wake();

        // The simulation's buffer is packed, so particles emitted between steps wait beside it.
        ref var s = ref State;
        Park(ref s);
        Spawn(ref s, count, home.EffectsRandom, parked!, 0);
    }

    internal override void OnCreated() => home = World.GetOrCreate<RenderList>();

    internal void BurstsChanged()
    {
        ref var s = ref State;
        s.NextBurst = NextBurstTime(s.BurstCursor);
    }

    /// <summary>One frame of emission while playing: the cycle's bursts that are due, then the rate.</summary>
    internal void EmitOverTime(ref EmitterState s, float dt, RandomSource random, ParticleBuffer buffer)
    {
        s.CycleTime += dt;
        while (s.NextBurst <= s.CycleTime && s.BurstCursor < Bursts.Count)
        {
            Spawn(ref s, Bursts[s.BurstCursor].Count, random, buffer, s.Start);
            s.BurstCursor++;
            s.NextBurst = NextBurstTime(s.BurstCursor);
        }

        s.RateAccumulator += s.Rate * dt;
        if (s.RateAccumulator >= 1f)
        {
            var n = (int)s.RateAccumulator;
            s.RateAccumulator -= n;
            Spawn(ref s, n, random, buffer, s.Start);
        }

        if (s.CycleTime < s.Duration)
        {
            return;
        }

        if (s.Loop)
        {
            s.CycleTime -= s.Duration;
            s.BurstCursor = 0;
            s.NextBurst = NextBurstTime(0);
        }
        else
        {
            s.Playing = false;
        }
    }

    private protected override void Register(RenderList list)
    {
        SimulationSlot = list.Particles.Add(this, own);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <summary>The particles while <see cref="EmitterState.Parked"/>, from the first place on.</summary>
    internal ParticleBuffer ParkedParticles => parked!;

    private protected override void Unregister(RenderList list)
    {
        own = list.Particles.Remove(SimulationSlot);
        SimulationSlot = -1;
        Park(ref own);
    }

    // Moves the particles out of the simulation's buffer into the emitter's own.
    private void Park(ref EmitterState s)
    {
        // A capacity that grew cleared the particles, so a new buffer loses none.
        if (parked is null || parked.Places < s.Capacity)
        {
            parked = new ParticleBuffer(s.Capacity);
            parkedDrawn = new Particle[s.Capacity];
        }

        if (s.Parked)
        {
            return;
        }

        if (s.Count > 0)
        {
            home.Particles.Live.CopyTo(s.Start, s.Count, parked, 0);
            s.BlendsStale = true;
        }

        s.Start = 0;
        s.Parked = true;
    }

    private float NextBurstTime(int cursor) => cursor < Bursts.Count ? Bursts[cursor].Time : float.PositiveInfinity;

    private void Wake()
    {
        if (SimulationSlot >= 0)
        {
            home.Particles.Wake(SimulationSlot);
        }
    }

    // Size and colour by age; a particle born this frame gets its birth values, as at emission.
    private void Blend(ref EmitterState s)
    {
        s.BlendsStale = false;
        var sizeStart = SizeOverLifeStart;
        var sizeEnd = SizeOverLifeEnd;
        var colorStart = ColorOverLifeStart;
        var colorEnd = ColorOverLifeEnd;
        var buffer = s.Parked ? parked! : home.Particles.Live;
        var span = (s.Parked ? parkedDrawn : home.Particles.Drawn).AsSpan(s.Start, s.Count);
        var motionSpan = buffer.Motion.AsSpan(s.Start, s.Count);
        var looksSpan = buffer.Looks.AsSpan(s.Start, s.Count);
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var m = ref motionSpan[i];
            ref readonly var look = ref looksSpan[i];
            var t = m.Age / m.Lifetime;
            span[i] = new Particle
            {
                Position = m.Position,
                Velocity = m.Velocity,
                Age = m.Age,
                Lifetime = m.Lifetime,
                StartSize = look.StartSize,
                Size = look.StartSize * MathUtil.LerpUnclamped(sizeStart, sizeEnd, t),
                StartColor = look.StartColor,
                Color = look.StartColor * Color.LerpUnclamped(colorStart, colorEnd, t),
            };
        }
    }

    // Up to count particles, as many as there is room for, after those in flight from at on in buffer.
    private void Spawn(ref EmitterState s, int count, RandomSource random, ParticleBuffer buffer, int at)
    {
        var first = s.Count;
        var room = Math.Min(count, s.Capacity - first);
        if (room <= 0)
        {
            return;
        }

        ParticleLauncher.Launch(in spawn, Transform, buffer.Motion.AsSpan(at + first, room), buffer.Looks.AsSpan(at + first, room), random);
        s.Count = first + room;
        s.BlendsStale = true;
    }
}
