/*
 * Checks how a RigidBody moves under gravity, applied forces and a changing time scale. Each test
 * sets a velocity or adds a force, steps a TestHost, and compares the body's position or velocity
 * with the result from mechanics.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class RigidBodyTests
{
    // An orb pitched up by θ and launched at v = √|g·d² / (cos²θ · 2 · (h − d·tanθ))| lands on its target.
    [Theory]
    [InlineData(31.5f, 8f, 0f)]
    [InlineData(31.5f, 15f, 1.5f)]
    [InlineData(45f, 4f, -0.5f)]
    [InlineData(20f, 20f, 0.5f)]
    public void Ballistic_launch_lands_on_the_target(float pitchDegrees, float distance, float height)
    {
        using var t = new TestHost();
        var orb = t.World.CreateObject("orb");
        orb.Transform.Position = new Vector3(2f, 1f, -3f);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        // A negative turn about X lifts the forward axis +Z. The right-hand factor applies first,
        // so the orb is pitched and then turned to its heading.
        orb.Transform.Rotation = heading * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitchDegrees * MathUtil.Deg2Rad);
        var flat = Vector3.Transform(Vector3.UnitZ, heading);
        var target = orb.Transform.Position + flat * distance + new Vector3(0f, height, 0f);
        var body = orb.AddComponent<RigidBody>();

        var theta = pitchDegrees * MathUtil.Deg2Rad;
        var g = Swarmline.Platform.Physics.Physics.Gravity.Y;
        var cos = MathF.Cos(theta);
        // Solves h = d·tanθ + g·d² / (2·v²·cos²θ) for v. In each case d·tanθ is greater than h, so
        // the launch line passes above the target and gravity can bring the orb down onto it.
        var speed = MathF.Sqrt(MathF.Abs(g * distance * distance / (cos * cos * 2f * (height - distance * MathF.Tan(theta)))));
        body.Velocity = orb.Transform.Forward * speed;

        // Step until the orb comes down through the target's height, then read where it crossed.
        var previous = orb.Transform.Position;
        var landed = t.StepUntil(() =>
        {
            var p = orb.Transform.Position;
            // The check for falling is needed because a target level with the launch point or
            // above it would otherwise count as reached at the start of the climb.
            if (body.Velocity.Y < 0f && p.Y <= target.Y)
            {
                return true;
            }

            previous = p;
            return false;
        }, 600);
        Assert.True(landed);
        var now = orb.Transform.Position;
        // The share of the last step at which the orb crossed the target's height: from 0.3 above
        // to 0.1 below gives 0.3 / 0.4 = 0.75.
        var k = (previous.Y - target.Y) / (previous.Y - now.Y);
        var crossing = Vector3.Lerp(previous, now, k);
        Assert.True((crossing - target).Length() <= distance * 0.01f, $"landed {crossing}, target {target}");
    }

    // Forces act over the next step divided by mass, impulses at once; a kinematic body stays put.
    [Theory]
    [InlineData(ForceMode.Force, 2f, false, 0.5f / 60f)]
    [InlineData(ForceMode.Acceleration, 2f, false, 1f / 60f)]
    [InlineData(ForceMode.Impulse, 2f, false, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 2f, false, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, true, 0f)]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float mass, bool kinematic, float expectedVelocity)
    {
        using var t = new TestHost();
        var body = t.World.CreateObject("body").AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Mass = mass;
        body.IsKinematic = kinematic;
        body.AddForce(new Vector3(1f, 0f, 0f), mode);
        t.Step();
        Assert.Equal(expectedVelocity, body.Velocity.X, 4);
        // A body that is not kinematic must already have moved in the same step that took up the
        // force.
        Assert.Equal(kinematic, body.Transform.Position == Vector3.Zero);
    }

    // Bodies move on game time: a paused game holds them where they are.
    [Fact]
    public void Paused_bodies_stay_still()
    {
        using var t = new TestHost();
        var body = t.World.CreateObject("body").AddComponent<RigidBody>();
        body.Velocity = new Vector3(1f, 5f, 0f);
        t.World.Clock.TimeScale = 0f;
        t.Step(10);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        t.World.Clock.TimeScale = 1f;
        t.Step(60);
        Assert.Equal(1f, body.Transform.Position.X, 3);
        // One second of exact free flight ends at 5 - 4.905 = 0.095. Moving each step by its final
        // velocity alone would end about 0.08 lower, so three decimals also test how steps are
        // summed.
        Assert.Equal(5f - 9.81f / 2f, body.Transform.Position.Y, 3);
    }
}
