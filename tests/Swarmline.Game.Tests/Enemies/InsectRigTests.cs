using System;
using System.Numerics;
using Swarmline.Game.Enemies;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Mathematics;
using Xunit;

namespace Swarmline.Game.Tests.Enemies;

public class InsectRigTests
{
    // Each leg turns by (splay + swing * sin(gait + phase)) about Y, mirrored for the right side,
    // then lifts by lift * max(0, cos(gait + phase)) about Z; poses may come in any order.
    [Theory]
    [InlineData(new[] { 0f, 0.13f, 0.5f, 0.77f, 3.4f })]
    [InlineData(new[] { 2.9f, 0.2f, 0.2f, 0.21f, 12.6f })]
    public void Legs_take_the_yaw_and_roll_of_their_phase_at_every_pose(float[] poses)
    {
        using var host = GameHost.Boot();
        var rig = host.World.CreateObject("Rig").AddComponent<InsectRig>();
        var legs = new (float Splay, float Phase, bool Left)[]
        {
            (30f, 0f, true), (0f, MathF.PI, true), (-35f, 0f, true),
            (30f, MathF.PI, false), (0f, 0f, false), (-35f, MathF.PI, false), (10f, 1.1f, false),
        };
        var nodes = new Swarmline.Platform.Scene.Transform[legs.Length];
        for (var i = 0; i < legs.Length; i++)
        {
            nodes[i] = host.World.CreateObject("Leg", rig.SceneObject).Transform;
            rig.AddLeg(nodes[i], legs[i].Splay, legs[i].Phase, legs[i].Left);
        }

        foreach (var cycles in poses)
        {
            rig.PoseWalk(cycles);
            for (var i = 0; i < legs.Length; i++)
            {
                var (splay, phase, left) = legs[i];
                var side = left ? 1f : -1f;
                var angle = cycles * MathF.Tau + phase;
                var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (splay + rig.legSwing * MathF.Sin(angle)) * side * MathUtil.Deg2Rad);
                var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rig.legLift * MathF.Max(0f, MathF.Cos(angle)) * -side * MathUtil.Deg2Rad);
                var expected = yaw * roll;
                Assert.True(MathF.Abs(Quaternion.Dot(expected, nodes[i].LocalRotation)) > 0.99999f, $"leg {i} at {cycles}: {nodes[i].LocalRotation} against {expected}");
            }
        }
    }
}
