using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Rendering;

public sealed class ParticleTests
{
    private static ParticleEmitter Sparks(TestHost host)
    {
        var e = host.World.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        e.RateOverTime = 0f;
        e.Loop = false;
        e.Duration = 1f;
        e.LifetimeMin = e.LifetimeMax = 0.5f;
        e.MaxParticles = 8;
        e.Bursts.Add(new ParticleBurst(0f, 5));
        return e;
    }

    // A burst emits at the start of the cycle; particles die after their lifetime and the effect ends.
    [Fact]
    public void BurstEmitsThenParticlesDie()
    {
        using var host = new TestHost();
        var e = Sparks(host);

        host.Step();
        Assert.Equal(5, e.ParticleCount);
        host.StepSeconds(0.6f);
        Assert.Equal(0, e.ParticleCount);
        host.StepSeconds(0.5f);
        Assert.False(e.IsPlaying);
        Assert.False(e.IsEffectAlive);
    }

    // A played-out effect comes back when played or made to emit again, and switching one off
    // leaves the others running, whichever order they were made in.
    [Fact]
    public void PlayedOutEffectsComeBackAndTheRestRunOn()
    {
        using var host = new TestHost();
        var first = Sparks(host);
        var second = Sparks(host);
        var third = Sparks(host);
        host.StepSeconds(1.2f);
        Assert.False(first.IsEffectAlive || second.IsEffectAlive || third.IsEffectAlive);

        first.Play();
        third.Emit(3);
        host.Step();
        Assert.Equal(5, first.ParticleCount);
        Assert.Equal(3, third.ParticleCount);

        first.Enabled = false;
        second.Play();
        host.Step();
        Assert.Equal(5, second.ParticleCount);
        host.StepSeconds(0.6f);
        Assert.Equal(0, second.ParticleCount);
        Assert.Equal(0, third.ParticleCount);
    }

    // The buffer has a fixed capacity: emission past it is dropped, never grown.
    [Fact]
    public void EmissionPastCapacityIsDropped()
    {
        using var host = new TestHost();
        var e = Sparks(host);
        e.Bursts.Add(new ParticleBurst(0f, 20));

        host.Step();

        Assert.Equal(8, e.ParticleCount);
    }

    // A steady rate emits that many per second; size and colour blend over each life; gravity pulls down.
    [Fact]
    public void RateSizeColourAndGravityApply()
    {
        using var host = new TestHost();
        var e = host.World.CreateObject("Smoke").AddComponent<ParticleEmitter>();
        e.RateOverTime = 30f;
        e.LifetimeMin = e.LifetimeMax = 10f;
        e.MaxParticles = 100;
        e.SpeedMin = e.SpeedMax = 0f;
        e.SizeMin = e.SizeMax = 1f;
        e.SizeOverLifeEnd = 3f;
        e.ColorOverLifeEnd = Color.Clear;
        e.GravityModifier = 1f;

        host.StepSeconds(1f);

        Assert.InRange(e.ParticleCount, 29, 31);
        var oldest = e.Particles[0];
        Assert.True(oldest.Size > 1.1f);
        Assert.True(oldest.Color.A < 0.95f);
        Assert.True(oldest.Velocity.Y < -5f);
    }

    // Stop ends emission but lets particles live out; clearing removes them; a real-time effect runs while paused.
    [Fact]
    public void StopClearAndRealTime()
    {
        using var host = new TestHost();
        var e = Sparks(host);
        e.UnscaledTime = true;
        host.World.Clock.TimeScale = 0f;

        host.Step();
        Assert.Equal(5, e.ParticleCount);
        e.Stop();
        host.Step();
        Assert.Equal(5, e.ParticleCount);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
    }

    // A particle starts on its emitter's shape where the emitter stands in the world, under a moved
    // and turned parent, and flies off at its speed within the shape's spread round the world forward.
    [Theory]
    [InlineData(EmitterShape.Point, 1f)]
    [InlineData(EmitterShape.Sphere, -1f)]
    [InlineData(EmitterShape.Hemisphere, 0f)]
    [InlineData(EmitterShape.Cone, 0.9396f)]
    public void ParticlesStartOnTheShapeWhereTheEmitterStands(EmitterShape shape, float leastCosine)
    {
        using var host = new TestHost();
        var parent = host.World.CreateObject("Mover");
        parent.Transform.Position = new Vector3(3f, 1f, -2f);
        parent.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        var e = Sparks(host);
        e.Transform.SetParent(parent.Transform, worldPositionStays: false);
        e.Transform.LocalPosition = new Vector3(0f, 0.5f, 1f);
        e.Transform.LocalRotation = MathUtil.Euler(-30f, 0f, 0f);
        e.Shape = shape;
        e.ShapeRadius = 0.4f;
        e.ConeAngle = 20f;
        e.SpeedMin = e.SpeedMax = 2f;
        e.MaxParticles = 40;
        e.Bursts.Add(new ParticleBurst(0f, 35));

        host.Step();

        var origin = e.Transform.Position;
        var forward = e.Transform.Forward;
        Assert.Equal(40, e.ParticleCount);
        foreach (var p in e.Particles)
        {
            var offset = p.Position - origin;
            var heading = Vector3.Normalize(p.Velocity);
            Assert.InRange(offset.Length(), 0f, shape == EmitterShape.Point ? 1e-4f : 0.4001f);
            Assert.Equal(2f, p.Velocity.Length(), 3);
            Assert.InRange(Vector3.Dot(heading, forward), leastCosine - 1e-4f, 1.0001f);
            if (shape == EmitterShape.Cone)
            {
                // From a disc across the forward axis.
                Assert.Equal(0f, Vector3.Dot(offset, forward), 3);
            }
            else if (shape != EmitterShape.Point)
            {
                // Outwards from the centre.
                Assert.Equal(0f, Vector3.Cross(offset, heading).Length(), 3);
            }
        }
    }

    // A steady point stream flying straight forward: every particle stands exactly where its age puts it.
    private static ParticleEmitter Beam(TestHost host, string name, float x)
    {
        var e = host.World.CreateObject(name).AddComponent<ParticleEmitter>();
        e.Transform.Position = new Vector3(x, 0f, 0f);
        e.Shape = EmitterShape.Point;
        e.RateOverTime = 30f;
        e.SpeedMin = e.SpeedMax = 2f;
        e.LifetimeMin = e.LifetimeMax = 0.5f;
        e.MaxParticles = 20;
        return e;
    }

    private static void AssertWhereTheirAgePutsThem(ParticleEmitter e, float x)
    {
        foreach (var p in e.Particles)
        {
            Assert.Equal(x, p.Position.X, 4);
            Assert.Equal(2f * p.Age, p.Position.Z, 3);
            Assert.InRange(p.Age, 0f, 0.5f);
        }
    }

    // Emitters switched off and on, and particles emitted between frames, leave every other
    // emitter's particles as they were: each keeps its own, at its own place and age.
    [Fact]
    public void EachEmitterKeepsItsOwnParticlesWhileOthersComeAndGo()
    {
        using var host = new TestHost();
        var beams = new[] { Beam(host, "A", 0f), Beam(host, "B", 10f), Beam(host, "C", 20f), Beam(host, "D", 30f) };
        host.StepSeconds(0.6f);

        for (var frame = 0; frame < 60; frame++)
        {
            beams[1].Enabled = frame % 7 >= 3;
            if (frame % 5 == 0)
            {
                beams[2].Emit(2);
            }

            host.Step();
            for (var b = 0; b < beams.Length; b++)
            {
                AssertWhereTheirAgePutsThem(beams[b], b * 10f);
            }

            Assert.InRange(beams[0].ParticleCount, 14, 16);
            Assert.InRange(beams[3].ParticleCount, 14, 16);
        }
    }

    // A switched-off emitter keeps its particles frozen where they were; switched on, they live on
    // from there (Stop keeps the effect from starting over).
    [Fact]
    public void ADisabledEmitterKeepsItsParticlesFrozen()
    {
        using var host = new TestHost();
        var e = Beam(host, "A", 0f);
        e.PlayOnAwake = false;
        host.StepSeconds(0.3f);
        e.Stop();
        var count = e.ParticleCount;
        var youngest = e.Particles[count - 1];

        e.Enabled = false;
        host.StepSeconds(1f);
        Assert.Equal(count, e.ParticleCount);
        Assert.Equal(youngest.Position, e.Particles[count - 1].Position);

        e.Enabled = true;
        host.Step();
        Assert.Equal(count, e.ParticleCount);
        AssertWhereTheirAgePutsThem(e, 0f);
        host.StepSeconds(0.5f);
        Assert.False(e.IsEffectAlive);
    }

    // Particles emitted between frames join those in flight, enabled or not, up to a capacity that
    // may have grown meanwhile.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EmittingBetweenFramesAddsToTheParticlesInFlight(bool enabled)
    {
        using var host = new TestHost();
        var e = Sparks(host);
        host.Step();
        e.Enabled = enabled;
        e.Emit(2);
        Assert.Equal(7, e.ParticleCount);

        e.MaxParticles = 30;
        e.Emit(25);
        Assert.Equal(25, e.ParticleCount);
        host.Step();
        Assert.Equal(25, e.ParticleCount);
    }

    // A particle keeps the start colour it was launched with, bit for bit, after the emitter's
    // colour changes, whether it flies in the shared buffer or waits parked; colours that differ
    // only in the sign of a zero stay apart.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ParticlesKeepTheStartColourTheyWereLaunchedWith(bool enabled)
    {
        using var host = new TestHost();
        var e = Sparks(host);
        var first = new Color(-0f, 0.5f, 0.25f, 1f);
        var second = new Color(0f, 0.5f, 0.25f, 1f);
        e.StartColor = first;
        host.Step();
        e.StartColor = second;
        e.Enabled = enabled;
        e.Emit(2);
        host.Step();

        Assert.Equal(second, e.StartColor);
        var particles = e.Particles;
        Assert.Equal(7, particles.Length);
        for (var i = 0; i < particles.Length; i++)
        {
            var expected = i < 5 ? first : second;
            Assert.Equal(BitConverter.SingleToUInt32Bits(expected.R), BitConverter.SingleToUInt32Bits(particles[i].StartColor.R));
            Assert.Equal(BitConverter.SingleToUInt32Bits(expected.R), BitConverter.SingleToUInt32Bits(particles[i].Color.R));
            Assert.Equal(expected.G, particles[i].StartColor.G);
        }
    }

    // An emitter given a new colour every frame keeps every particle's own colour while the
    // colours of the dead ones make room for new ones: it never holds more colours than it has
    // particles in flight, plus the one it launches with.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ColoursOfDeadParticlesMakeRoomForNewOnes(bool parkedOnTheWay)
    {
        using var host = new TestHost();
        var e = Beam(host, "Trail", 0f);
        e.RateOverTime = 60f;
        e.MaxParticles = 6;
        e.LifetimeMin = e.LifetimeMax = 0.06f;
        for (var frame = 1; frame <= 90; frame++)
        {
            if (parkedOnTheWay && frame % 5 == 0)
            {
                // Emitted now, it is aged by the coming step like one launched in the last.
                e.Enabled = false;
                e.StartColor = new Color(frame - 1, 0.5f, 0.25f, 1f);
                e.Emit(1);
                e.Enabled = true;
            }

            e.StartColor = new Color(frame, 0.5f, 0.25f, 1f);
            host.Step();
            foreach (var p in e.Particles)
            {
                Assert.Equal(frame - (int)MathF.Round(p.Age / TestHost.FrameSeconds), (int)p.StartColor.R);
            }

            Assert.InRange(e.Tints.Count, 1, e.MaxParticles + 1);
        }
    }

    // A point emitter under a moving, turned and stretched parent launches from exactly where its
    // own world matrix stands, along exactly its world forward, frame after frame.
    [Fact]
    public void APointLaunchesExactlyFromItsWorldPose()
    {
        using var host = new TestHost();
        var parent = host.World.CreateObject("Shot");
        parent.Transform.Rotation = MathUtil.Euler(10f, 70f, -5f);
        parent.Transform.LocalScale = new Vector3(1.3f, 0.7f, 2.1f);
        var e = Beam(host, "Trail", 0f);
        e.Transform.SetParent(parent.Transform, worldPositionStays: false);
        e.Transform.LocalPosition = new Vector3(0.1f, -0.2f, -0.45f);
        e.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        e.SpeedMin = e.SpeedMax = 3f;
        e.RateOverTime = 60f;

        for (var frame = 0; frame < 20; frame++)
        {
            parent.Transform.Position = new Vector3(frame * 0.37f, 1f + frame * 0.05f, -frame * 0.21f);
            host.Step();
            var newest = e.Particles[e.ParticleCount - 1];
            Assert.Equal(e.Transform.Position, newest.Position);
            Assert.Equal(e.Transform.Forward * 3f, newest.Velocity);
        }
    }

    // An emitter that changes parent while it plays launches from where its new parent holds it,
    // whether it moves between two shots, off a shot, or onto one.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APointLaunchesFromItsNewParentAfterMoving(bool underFirst, bool underSecond)
    {
        using var host = new TestHost();
        var first = host.World.CreateObject("First shot");
        first.Transform.Rotation = MathUtil.Euler(10f, 70f, -5f);
        var second = host.World.CreateObject("Second shot");
        second.Transform.Rotation = MathUtil.Euler(-30f, -100f, 15f);
        second.Transform.LocalScale = new Vector3(0.6f, 1.4f, 0.9f);
        var e = Beam(host, "Trail", 0f);
        e.RateOverTime = 60f;
        e.Transform.SetParent(underFirst ? first.Transform : null, worldPositionStays: false);
        e.Transform.LocalPosition = new Vector3(0.1f, -0.2f, -0.45f);

        for (var frame = 0; frame < 12; frame++)
        {
            if (frame == 6)
            {
                e.Transform.SetParent(underSecond ? second.Transform : null, worldPositionStays: false);
            }

            first.Transform.Position = new Vector3(frame * 0.37f, 1f, -frame * 0.21f);
            second.Transform.Position = new Vector3(-3f - frame * 0.5f, 2f + frame * 0.1f, 4f);
            host.Step();
            var newest = e.Particles[e.ParticleCount - 1];
            Assert.Equal(e.Transform.Position, newest.Position);
            Assert.Equal(e.Transform.Forward * 2f, newest.Velocity);
        }
    }

    // A point emitter launches along its world forward as it stands at each launch, whether its
    // shot turns under it, it turns on the shot, or it turns with no shot at all.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void APointLaunchesAlongItsForwardAfterATurn(bool underShot, bool shotTurns)
    {
        using var host = new TestHost();
        var shot = host.World.CreateObject("Shot");
        shot.Transform.Rotation = MathUtil.Euler(10f, 70f, -5f);
        var e = Beam(host, "Trail", 0f);
        e.RateOverTime = 60f;
        if (underShot)
        {
            e.Transform.SetParent(shot.Transform, worldPositionStays: false);
        }

        for (var frame = 0; frame < 12; frame++)
        {
            var turn = MathUtil.Euler(frame / 3 * 20f, frame / 4 * -35f, 0f);
            if (shotTurns)
            {
                shot.Transform.Rotation = turn;
            }
            else
            {
                e.Transform.LocalRotation = turn;
            }

            host.Step();
            var newest = e.Particles[e.ParticleCount - 1];
            Assert.Equal(e.Transform.Position, newest.Position);
            Assert.Equal(e.Transform.Forward * 2f, newest.Velocity);
        }
    }
}
