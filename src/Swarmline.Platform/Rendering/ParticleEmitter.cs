using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Timing;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// A particle effect: bursts and a steady rate per cycle, random lifetime, speed and size,
/// size and colour blended over each particle's life, gravity. Particles live in a fixed buffer
/// of <see cref="MaxParticles"/> (emission past it is dropped) and are simulated in the
/// pre-render step whether or not anything draws them.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float Gravity = 9.81f;

    // Ageing reads and writes only the motion; the looks and the full particles handed to drawing
    // are apart from it, so a step walks a third of the memory.
    private ParticleMotion[] motion = new ParticleMotion[100];
    private ParticleLook[] looks = new ParticleLook[100];
    private Particle[] particles = new Particle[100];
    private float cycleTime;
    private float rateAccumulator;
    private int burstCursor;

    // Aged or emitted since the particles were last filled in: only what draws them reads those.
    private bool blendsStale;

    // The list simulating this emitter while it is enabled.
    private RenderList? registered;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing whenever the emitter becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each cycle, in time order.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds.</summary>
    public float LifetimeMin { get; set; } = 1f;

    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Units per second at emission.</summary>
    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 1f;

    /// <summary>Diameter in world units at emission.</summary>
    public float SizeMin { get; set; } = 0.1f;

    public float SizeMax { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Size multiplier at birth; blends linearly to <see cref="SizeOverLifeEnd"/>.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;

    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Colour multiplier at birth; blends linearly to <see cref="ColorOverLifeEnd"/>.</summary>
    public Color ColorOverLifeStart { get; set; } = Color.White;

    public Color ColorOverLifeEnd { get; set; } = Color.White;

    /// <summary>Multiples of 9.81 units/s² pulling down; 0 floats.</summary>
    public float GravityModifier { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>World units.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Degrees off the forward axis, for the cone.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles stay where they were emitted when the emitter moves; off, they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Runs on real time (effects shown while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Optional look: texture and tint of each particle quad.</summary>
    public Material? Material { get; set; }

    /// <summary>Colours add up instead of blending (glows, sparks).</summary>
    public bool Additive { get; set; }

    /// <summary>Capacity of the particle buffer; changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            var n = Math.Max(1, value);
            if (n != particles.Length)
            {
                motion = new ParticleMotion[n];
                looks = new ParticleLook[n];
                particles = new Particle[n];
                ParticleCount = 0;
            }
        }
    }

    public int ParticleCount { get; private set; }

    /// <summary>The particles in flight, filled in with their size and colour blended for their age when first read after a step.</summary>
    public ReadOnlySpan<Particle> Particles
    {
        get
        {
            if (blendsStale)
            {
                Blend();
            }

            return particles.AsSpan(0, ParticleCount);
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still in flight (the effect is not over yet).</summary>
    public bool IsEffectAlive => IsPlaying || ParticleCount > 0;

    /// <summary>From simulation space to world space (identity for world-space particles).</summary>
    public Matrix4x4 SimulationToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Starts a new cycle; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        registered?.Particles.Wake(this);
        cycleTime = 0f;
        rateAccumulator = 0f;
        burstCursor = 0;
    }

    /// <summary>Stops emitting; particles in flight live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits particles now, whether or not playing.</summary>
    public void Emit(int count) => Emit(count, World.GetOrCreate<RenderList>().EffectsRandom);

    /// <summary>Advances the effect by the frame's step of <paramref name="clock"/>, the world's.</summary>
    internal void Simulate(GameClock clock, RandomSource random)
    {
        var dt = UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        if (ParticleCount > 0)
        {
            Age(dt);
        }

        if (IsPlaying)
        {
            EmitOverTime(dt, random);
        }
    }

    private protected override void Register(RenderList list)
    {
        registered = list;
        list.Particles.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    private protected override void Unregister(RenderList list)
    {
        list.Particles.Remove(this);
        registered = null;
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        var span = motion.AsSpan(0, ParticleCount);
        var looksSpan = looks.AsSpan(0, span.Length);
        var count = span.Length;
        var i = 0;
        while (i < count)
        {
            ref var m = ref span[i];
            m.Age += dt;
            if (m.Age >= m.Lifetime)
            {
                m = span[--count];
                looksSpan[i] = looksSpan[count];
                continue;
            }

            m.Velocity += fall;
            m.Position += m.Velocity * dt;
            i++;
        }

        ParticleCount = count;
        blendsStale = true;
    }

    // Size and colour by age; a particle born this frame gets its birth values, as at emission.
    private void Blend()
    {
        blendsStale = false;
        var sizeStart = SizeOverLifeStart;
        var sizeEnd = SizeOverLifeEnd;
        var colorStart = ColorOverLifeStart;
        var colorEnd = ColorOverLifeEnd;
        var span = particles.AsSpan(0, ParticleCount);
        var motionSpan = motion.AsSpan(0, span.Length);
        var looksSpan = looks.AsSpan(0, span.Length);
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

    private void Emit(int count, RandomSource random)
    {
        if (count > 0)
        {
            registered?.Particles.Wake(this);
        }

        Spawn(count, random);
    }

    // Called while simulated, so already awake: spawns straight away.
    private void EmitOverTime(float dt, RandomSource random)
    {
        var duration = Math.Max(1e-3f, Duration);
        cycleTime += dt;
        while (burstCursor < Bursts.Count && Bursts[burstCursor].Time <= cycleTime)
        {
            Spawn(Bursts[burstCursor].Count, random);
            burstCursor++;
        }

        rateAccumulator += RateOverTime * dt;
        if (rateAccumulator >= 1f)
        {
            var n = (int)rateAccumulator;
            rateAccumulator -= n;
            Spawn(n, random);
        }

        if (cycleTime < duration)
        {
            return;
        }

        if (Loop)
        {
            cycleTime -= duration;
            burstCursor = 0;
        }
        else
        {
            IsPlaying = false;
        }
    }

    // Up to count particles, as many as the buffer has room for. The world matrix and the settings
    // are read once for the whole batch; each particle draws its shape, size, speed and lifetime.
    private void Spawn(int count, RandomSource random)
    {
        var first = ParticleCount;
        var room = Math.Min(count, particles.Length - first);
        if (room <= 0)
        {
            return;
        }

        var end = first + room;

        var worldSpace = WorldSpace;
        var toWorld = worldSpace ? Transform.LocalToWorld : Matrix4x4.Identity;
        var rotation = worldSpace ? Transform.Rotation : Quaternion.Identity;
        var shape = Shape;
        var radius = ShapeRadius;
        var coneAngle = ConeAngle;
        var sizeMin = SizeMin;
        var sizeMax = SizeMax;
        var speedMin = SpeedMin;
        var speedMax = SpeedMax;
        var lifetimeMin = LifetimeMin;
        var lifetimeMax = LifetimeMax;
        var color = StartColor;

        // A point emits from the origin along forward, the same for every particle of the batch.
        var pointPosition = worldSpace ? toWorld.Translation : Vector3.Zero;
        var pointDirection = worldSpace ? Vector3.Transform(Vector3.UnitZ, rotation) : Vector3.UnitZ;

        var shaped = shape is EmitterShape.Sphere or EmitterShape.Hemisphere or EmitterShape.Cone;
        var moving = motion;
        var looking = looks;
        for (var i = first; i < end; i++)
        {
            var position = pointPosition;
            var direction = pointDirection;
            if (shape is EmitterShape.Sphere or EmitterShape.Hemisphere)
            {
                direction = RandomDirection(random);
                if (shape == EmitterShape.Hemisphere && direction.Z < 0f)
                {
                    direction.Z = -direction.Z;
                }

                position = direction * (radius * MathF.Cbrt(random.Value));
            }
            else if (shape == EmitterShape.Cone)
            {
                var (sin, cos) = MathF.SinCos(random.Range(0f, 2f * MathF.PI));
                var r = radius * MathF.Sqrt(random.Value);
                var radial = new Vector3(cos, sin, 0f);
                var (tiltSin, tiltCos) = MathF.SinCos(random.Range(0f, coneAngle) * MathUtil.Deg2Rad);
                position = radial * r;
                direction = radial * tiltSin + Vector3.UnitZ * tiltCos;
            }

            if (worldSpace && shaped)
            {
                position = Vector3.Transform(position, toWorld);
                direction = Vector3.Transform(direction, rotation);
            }

            var size = random.Range(sizeMin, sizeMax);
            moving[i] = new ParticleMotion
            {
                Position = position,
                Velocity = direction * random.Range(speedMin, speedMax),
                Lifetime = Math.Max(1e-3f, random.Range(lifetimeMin, lifetimeMax)),
            };
            looking[i] = new ParticleLook { StartSize = size, StartColor = color };
        }

        ParticleCount = end;
        blendsStale = true;
    }

    private static Vector3 RandomDirection(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var phi = random.Range(0f, 2f * MathF.PI);
        var s = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }

    private struct ParticleMotion
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }

    private struct ParticleLook
    {
        public float StartSize;
        public Color StartColor;
    }
}
