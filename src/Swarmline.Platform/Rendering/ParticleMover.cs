using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// One frame of flight for a surviving particle: its age and fall, then its move. Where the machine
/// has 256-bit vectors, the whole particle is one vector and every field takes the same single
/// addition or multiplication the plain form does, so both give the same bits.
/// </summary>
internal readonly struct ParticleMover
{
    // A particle's fields as vector lanes: position 0-2, velocity 3-5, age 6, lifetime 7.
    private readonly Vector256<float> step;
    private readonly Vector256<float> seconds;
    private readonly Vector3 fall;
    private readonly float dt;

    public ParticleMover(float fallStep, float dt)
    {
        step = Vector256.Create(0f, 0f, 0f, 0f, fallStep, 0f, dt, 0f);
        seconds = Vector256.Create(dt);
        fall = new Vector3(0f, fallStep, 0f);
        this.dt = dt;
    }

    public void Move(in ParticleMotion from, ref ParticleMotion to)
    {
        if (!Vector256.IsHardwareAccelerated)
        {
            var m = from;
            m.Age += dt;
            m.Velocity += fall;
            m.Position += m.Velocity * dt;
            to = m;
            return;
        }

        var x = Unsafe.As<ParticleMotion, Vector256<float>>(ref Unsafe.AsRef(in from));

        // Velocity and age advanced; the other lanes are taken from the old particle below, so
        // adding nothing to them cannot turn a negative zero positive.
        var aged = x + step;
        var moved = x + Vector256.Shuffle(aged, Vector256.Create(3, 4, 5, 3, 4, 5, 6, 7)) * seconds;
        var kept = Vector256.ConditionalSelect(LifetimeLane, x, aged);
        Unsafe.As<ParticleMotion, Vector256<float>>(ref to) = Vector256.ConditionalSelect(PositionLanes, moved, kept);
    }

    private static Vector256<float> PositionLanes => Vector256.Create(-1, -1, -1, 0, 0, 0, 0, 0).AsSingle();

    private static Vector256<float> LifetimeLane => Vector256.Create(0, 0, 0, 0, 0, 0, 0, -1).AsSingle();
}
