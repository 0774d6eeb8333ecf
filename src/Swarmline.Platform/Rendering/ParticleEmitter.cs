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

    // The particles while the emitter is disabled, or emitted between two steps; made with the
    // capacity, so that parking allocates nothing.
    private ParticleBuffer parked = new(DefaultMaxParticles);
    private Particle[] parkedDrawn = new Particle[DefaultMaxParticles];

    private readonly ParticleTints tints = new(Color.White);

    // The running state and the launch settings while the emitter is not simulated; while it is,
    // the simulation's tables hold them.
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

    private EmitterState own = new()
    {
        Capacity = DefaultMaxParticles,
        Duration = 1f,
        Rate = 10f,
        Loop = true,
        NextBurst = float.PositiveInfinity,
        FirstBurst = float.PositiveInfinity,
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
        get => Settings.LifetimeMin;
        set => Settings.LifetimeMin = value;
    }

    public float LifetimeMax
    {
        get => Settings.LifetimeMax;
        set => Settings.LifetimeMax = value;
    }

    /// <summary>Units per second at emission.</summary>
    public float SpeedMin
    {
        get => Settings.SpeedMin;
        set => Settings.SpeedMin = value;
    }

    public float SpeedMax
    {
        get => Settings.SpeedMax;
        set => Settings.SpeedMax = value;
    }

    /// <summary>Diameter in world units at emission.</summary>
    public float SizeMin
    {
        get => Settings.SizeMin;
        set => Settings.SizeMin = value;
    }

    public float SizeMax
    {
        get => Settings.SizeMax;
        set => Settings.SizeMax = value;
    }

    public Color StartColor
    {
        get => Settings.StartColor;
        set
        {
            ref var settings = ref Settings;
            settings.StartColor = value;
            settings.Tint = tints.NumberOf(value, LooksInFlight);
        }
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
        get => Settings.Shape;
        set => Settings.Shape = value;
    }

    /// <summary>World units.</summary>
    public float ShapeRadius
    {
        get => Settings.Radius;
        set => Settings.Radius = value;
    }

    /// <summary>Degrees off the forward axis, for the cone.</summary>
    public float ConeAngle
    {
        get => Settings.ConeAngle;
        set => Settings.ConeAngle = value;
    }

    /// <summary>Particles stay where they were emitted when the emitter moves; off, they move with it.</summary>
    public bool WorldSpace
    {
        get => Settings.WorldSpace;
        set => Settings.WorldSpace = value;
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
                parked = new ParticleBuffer(n);
                parkedDrawn = new Particle[n];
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

    private ref SpawnSettings Settings => ref SimulationSlot >= 0 ? ref home.Particles.Settings(SimulationSlot) : ref spawn;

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
        s.NextBurst = s.FirstBurst;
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
        ParticleLauncher.Spawn(ref s, in Settings, Transform, count, home.EffectsRandom, parked, 0);
    }

    internal override void OnCreated() => home = World.GetOrCreate<RenderList>();

    internal void BurstsChanged()
    {
        ref var s = ref State;
        s.FirstBurst = Bursts.NextTime(0);
        s.NextBurst = Bursts.NextTime(s.BurstCursor);
    }

    /// <summary>The start colours of the particles, by number.</summary>
    internal ParticleTints Tints => tints;

    /// <summary>The particles while <see cref="EmitterState.Parked"/>, from the first place on.</summary>
    internal ParticleBuffer ParkedParticles => parked;

    private protected override void Register(RenderList list)
    {
        SimulationSlot = list.Particles.Add(this, own, spawn);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    private protected override void Unregister(RenderList list)
    {
        own = list.Particles.Remove(SimulationSlot, out spawn);
        SimulationSlot = -1;
        Park(ref own);
    }

    // Moves the particles out of the simulation's buffer into the emitter's own.
    private void Park(ref EmitterState s)
    {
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

    private ReadOnlySpan<ParticleLook> LooksInFlight
    {
        get
        {
            ref var s = ref State;
            return s.Count == 0 ? ReadOnlySpan<ParticleLook>.Empty : (s.Parked ? parked : home.Particles.Live).Looks.AsSpan(s.Start, s.Count);
        }
    }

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
        var buffer = s.Parked ? parked : home.Particles.Live;
        var span = (s.Parked ? parkedDrawn : home.Particles.Drawn).AsSpan(s.Start, s.Count);
        var motionSpan = buffer.Motion.AsSpan(s.Start, s.Count);
        var looksSpan = buffer.Looks.AsSpan(s.Start, s.Count);
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var m = ref motionSpan[i];
            ref readonly var look = ref looksSpan[i];
            var startColor = tints[look.Tint];
            var t = m.Age / m.Lifetime;
            span[i] = new Particle
            {
                Position = m.Position,
                Velocity = m.Velocity,
                Age = m.Age,
                Lifetime = m.Lifetime,
                StartSize = look.StartSize,
                Size = look.StartSize * MathUtil.LerpUnclamped(sizeStart, sizeEnd, t),
                StartColor = startColor,
                Color = startColor * Color.LerpUnclamped(colorStart, colorEnd, t),
            };
        }
    }
}
