/*
 * Holds ParticleMover to a plainly written reference step, bit for bit rather than within a
 * tolerance. Each test moves a particle with the mover, runs the same input through Plain and
 * compares all eight floats as integers, first for chosen edge cases and then for many random
 * ones.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Rendering;
using Xunit;

namespace Swarmline.Platform.Tests.Rendering;

public sealed class ParticleMoverTests
{
    // A frame of flight in its plain form: age, then fall, then move.
    private static ParticleMotion Plain(ParticleMotion m, float fallStep, float dt)
    {
        m.Age += dt;
        // Velocity changes before position uses it: a Y speed of -1 with a fall step of -0.1635
        // moves the particle at -1.1635. Adding positive zero to X and Z also turns a negative
        // zero there positive, while Y keeps its sign when the fall step is negative zero.
        m.Velocity += new Vector3(0f, fallStep, 0f);
        m.Position += m.Velocity * dt;
        return m;
    }

    private static void AssertSameBits(ParticleMotion expected, ParticleMotion actual)
    {
        Assert.Equal(Bits(expected), Bits(actual));
    }

    /// <summary>
    /// Compared as floats, 0 and -0 are equal, which would hide a lost sign.
    /// </summary>
    private static int[] Bits(ParticleMotion m) =>
    [
        BitConverter.SingleToInt32Bits(m.Position.X), BitConverter.SingleToInt32Bits(m.Position.Y), BitConverter.SingleToInt32Bits(m.Position.Z),
        BitConverter.SingleToInt32Bits(m.Velocity.X), BitConverter.SingleToInt32Bits(m.Velocity.Y), BitConverter.SingleToInt32Bits(m.Velocity.Z),
        BitConverter.SingleToInt32Bits(m.Age), BitConverter.SingleToInt32Bits(m.Lifetime),
    ];

    // Every field comes out with the plain form's bits, negative zeros included: an emitter
    // without gravity falls by negative zero, which must not turn a resting particle's zeros positive.
    [Theory]
    [InlineData(1.5f, -2f, 3.25f, 0.5f, -1f, 0.25f, -9.81f / 60f, 1f / 60f)]
    [InlineData(-0f, -0f, -0f, -0f, -0f, -0f, -0f, 1f / 60f)]
    [InlineData(-0f, 5f, -0f, 0f, -0f, 0f, 0f, 1f / 30f)]
    [InlineData(1e30f, -1e-30f, 7f, 3e38f, -3e38f, 1e-38f, 2e38f, 0.05f)]
    public void AFrameOfFlightGivesThePlainFormsBits(float px, float py, float pz, float vx, float vy, float vz, float fallStep, float dt)
    {
        var m = new ParticleMotion { Position = new Vector3(px, py, pz), Velocity = new Vector3(vx, vy, vz), Age = 0.2f, Lifetime = 1f };
        // Starts with a zero Lifetime, so the mover must carry that field over although flight
        // never changes it.
        var moved = default(ParticleMotion);

        new ParticleMover(fallStep, dt).Move(in m, ref moved);

        AssertSameBits(Plain(m, fallStep, dt), moved);
    }

    [Fact]
    public void ManyRandomParticlesGiveThePlainFormsBits()
    {
        // The fixed seed repeats the same particles on every run, so a failure can be reproduced.
        var random = new Random(7);
        // Half the draws are ordinary values within 20 of zero; the rest split evenly between the
        // two zeros, tiny values reaching into the subnormal range, and huge ones up to 5e37,
        // small enough that no sum here overflows.
        float Any() => random.Next(8) switch
        {
            0 => -0f,
            1 => 0f,
            2 => (float)(random.NextDouble() * 2e-38),
            3 => (float)((random.NextDouble() - 0.5) * 1e38),
            _ => (float)((random.NextDouble() - 0.5) * 40.0),
        };

        for (var i = 0; i < 20_000; i++)
        {
            var m = new ParticleMotion
            {
                Position = new Vector3(Any(), Any(), Any()),
                Velocity = new Vector3(Any(), Any(), Any()),
                Age = Math.Abs(Any()),
                Lifetime = Any(),
            };
            var fallStep = Any();
            var dt = (float)random.NextDouble() * 0.1f;
            var moved = default(ParticleMotion);

            new ParticleMover(fallStep, dt).Move(in m, ref moved);

            AssertSameBits(Plain(m, fallStep, dt), moved);
        }
    }
}
