/*
 * Checks Orb.LaunchSpeed against the physics simulation: a bare rigid body starts at the computed
 * speed along its tilted forward axis, and its closest approach to the target is measured step by
 * step.
 */
using System.Numerics;
using Swarmline.Game.Combat;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Combat;

public class OrbLaunchTests
{
    // An orb lobbed along its pitch at the computed speed comes down on its target, near or far, higher or lower.
    [Theory]
    [InlineData(-35f, 4f, 0.8f, 0f)]
    [InlineData(-35f, 7f, 0.8f, 0f)]
    [InlineData(-31.5f, 3f, 1.3f, 0.5f)]
    [InlineData(-50f, 2.5f, 0.5f, 0f)]
    public void A_lobbed_body_lands_on_its_target(float pitch, float distance, float height, float targetHeight)
    {
        using var host = new TestHost();
        var o = host.World.CreateObject("orb");
        o.Transform.Position = new Vector3(0f, height, 0f);
        o.Transform.Rotation = MathUtil.Euler(pitch, 30f, 0f);
        var body = o.AddComponent<RigidBody>();
        // Same 30 degree yaw as the orb but no pitch, so the target lies in the vertical plane of
        // the throw.
        var heading = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0f, 30f, 0f));
        var target = heading * distance + new Vector3(0f, targetHeight, 0f);

        var speed = Orb.LaunchSpeed(o.Transform.Position, o.Transform.Forward, target, Physics.Gravity.Y);
        Assert.True(o.Transform.Forward.Y > 0f, "a negative X angle tilts the orb up");
        body.Velocity = o.Transform.Forward * speed;

        var closest = float.MaxValue;
        // Ends once the body is below the target and no longer rising, or after 600 frames.
        for (var frame = 0; frame < 600 && (o.Transform.Position.Y > targetHeight - 0.01f || body.Velocity.Y > 0f); frame++)
        {
            host.Step();
            closest = System.MathF.Min(closest, Vector3.Distance(o.Transform.Position, target));
        }

        // Distance is sampled only after each step, so some slack is needed: 0.31 at distance 7,
        // 0.175 at 2.5.
        Assert.True(closest < distance * 0.03f + 0.1f, $"closest approach {closest:0.###}");
    }
}
