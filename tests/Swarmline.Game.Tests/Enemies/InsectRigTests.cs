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

    // A rig with many legs (past what it keeps in itself) poses every one of them, in the order added.
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(20)]
    public void Every_leg_of_a_many_legged_rig_is_posed(int count)
    {
        using var host = GameHost.Boot();
        var rig = host.World.CreateObject("Rig").AddComponent<InsectRig>();
        var nodes = new Swarmline.Platform.Scene.Transform[count];
        for (var i = 0; i < count; i++)
        {
            nodes[i] = host.World.CreateObject("Leg", rig.SceneObject).Transform;
            rig.AddLeg(nodes[i], 5f * i - 40f, i % 3, i % 2 == 0);
        }

        const float Cycles = 1.3f;
        rig.PoseWalk(Cycles);
        Assert.Equal(count, rig.LegCount);
        for (var i = 0; i < count; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var angle = Cycles * MathF.Tau + i % 3;
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (5f * i - 40f + rig.legSwing * MathF.Sin(angle)) * side * MathUtil.Deg2Rad);
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rig.legLift * MathF.Max(0f, MathF.Cos(angle)) * -side * MathUtil.Deg2Rad);
            Assert.True(MathF.Abs(Quaternion.Dot(yaw * roll, nodes[i].LocalRotation)) > 0.99999f, $"leg {i}: {nodes[i].LocalRotation} against {yaw * roll}");
        }
    }

    // Between two points of the gait table the legs hold (their transforms are not written); a
    // swing or lift changed after posing is followed from the next pose on.
    [Theory]
    [InlineData(40f, 16f)]
    [InlineData(22f, 30f)]
    public void Legs_hold_between_table_points_and_follow_a_changed_gait(float swing, float lift)
    {
        using var host = GameHost.Boot();
        var rig = host.World.CreateObject("Rig").AddComponent<InsectRig>();
        var leg = host.World.CreateObject("Leg", rig.SceneObject).Transform;
        rig.AddLeg(leg, 20f, 0.4f, true);

        var point = 51f / GaitTable.Steps;
        rig.PoseWalk(point);
        var version = leg.Version;
        rig.PoseWalk(point + 0.3f / GaitTable.Steps);
        Assert.Equal(version, leg.Version);

        rig.legSwing = swing;
        rig.legLift = lift;
        const float Cycles = 0.9f;
        rig.PoseWalk(Cycles);
        var angle = Cycles * MathF.Tau + 0.4f;
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (20f + swing * MathF.Sin(angle)) * MathUtil.Deg2Rad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lift * MathF.Max(0f, MathF.Cos(angle)) * MathUtil.Deg2Rad);
        Assert.True(MathF.Abs(Quaternion.Dot(yaw * roll, leg.LocalRotation)) > 0.99999f, $"{leg.LocalRotation} against {yaw * roll}");
    }

    // The body bobs with the walk, lunges, tilts and squashes with strikes and flinches, and comes
    // back to rest, whichever of them changed since the last frame.
    [Fact]
    public void The_body_follows_the_walk_strikes_and_flinches_frame_by_frame()
    {
        using var host = GameHost.Boot();
        var rig = host.World.CreateObject("Rig").AddComponent<InsectRig>();
        var body = host.World.CreateObject("Body", rig.SceneObject).Transform;
        body.LocalPosition = new Vector3(0f, 0.3f, 0f);
        rig.SetBody(body, null);
        var rest = body.LocalPosition;
        var poses = new (float Cycles, float Strike, float Flinch)[]
        {
            (0.1f, 0f, 0f), (0.2f, 0f, 0f), (0.2f, 0.6f, 0f), (0.3f, 0.6f, 0f), (0.3f, 0.6f, 0.4f), (0.45f, 0f, 0.4f), (0.6f, 0f, 0f), (0.6f, 0f, 0f),
        };

        foreach (var (cycles, strike, flinch) in poses)
        {
            rig.PoseWalk(cycles);
            rig.PoseAction(strike, flinch);
            host.Step();

            var bob = rig.bob * MathF.Abs(MathF.Sin(cycles * MathF.Tau * 2f));
            var position = rest + new Vector3(0f, bob - 0.02f * flinch, rig.lunge * strike - 0.06f * flinch);
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (10f * strike - 12f * flinch) * MathUtil.Deg2Rad);
            Assert.True(Vector3.Distance(position, body.LocalPosition) < 1e-5f, $"{cycles}, {strike}, {flinch}: at {body.LocalPosition}, not {position}");
            Assert.True(MathF.Abs(Quaternion.Dot(tilt, body.LocalRotation)) > 0.99999f);
            Assert.Equal(new Vector3(1f + 0.08f * flinch, 1f - 0.1f * flinch, 1f), body.LocalScale);
        }
    }

    // The bob's table follows |sin 2τc| closely, at its kinks too, and over a long walk, where the
    // cycle count grows large and the sine's own argument loses digits.
    [Theory]
    [InlineData(0f, 1f, 3e-5f)]
    [InlineData(0.2497f, 0.2504f, 3e-5f)]
    [InlineData(97f, 99f, 2e-4f)]
    public void The_bob_follows_its_curve_between_table_points(float from, float to, float tolerance)
    {
        for (var i = 0; i <= 4000; i++)
        {
            var cycles = from + (to - from) * i / 4000f;
            var exact = MathF.Abs(MathF.Sin(cycles * MathF.Tau * 2f));
            Assert.True(MathF.Abs(GaitTable.Bob(cycles) - exact) < tolerance, $"{cycles}: {GaitTable.Bob(cycles)} against {exact}");
        }
    }

    // A hit's flinch rises and falls as sin(πt) over the state, held at rest before and after it.
    [Theory]
    [InlineData(-0.2f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.73f)]
    [InlineData(1.4f)]
    public void The_flinch_follows_half_a_sine_over_its_state(float normalized)
    {
        using var host = GameHost.Boot();
        var bug = host.World.CreateObject("Bug");
        var rig = bug.AddComponent<InsectRig>();
        var animator = bug.AddComponent<Swarmline.Platform.Animation.Animator>();

        InsectMotion.Damage.Apply(animator, 0f, normalized);

        var expected = MathF.Sin(MathF.PI * Math.Clamp(normalized, 0f, 1f));
        Assert.True(MathF.Abs(rig.Flinch - expected) < 4e-3f, $"{rig.Flinch} against {expected}");
        Assert.Equal(0f, rig.Strike);
    }

    // Wings flap by 10 + 35 sin(beat) degrees about Z on game time, the left one mirrored, each at its own phase.
    [Fact]
    public void Wings_flap_mirrored_at_their_own_phase()
    {
        using var host = GameHost.Boot();
        var rig = host.World.CreateObject("Rig").AddComponent<InsectRig>();
        var wings = new (float Phase, bool Left)[] { (0.6f, true), (0.6f, false), (0f, false), (0.25f, true) };
        var nodes = new Swarmline.Platform.Scene.Transform[wings.Length];
        for (var i = 0; i < wings.Length; i++)
        {
            nodes[i] = host.World.CreateObject("Wing", rig.SceneObject).Transform;
            rig.AddWing(nodes[i], wings[i].Phase, wings[i].Left);
        }

        var time = 0f;
        for (var frame = 0; frame < 5; frame++)
        {
            host.Step();
            time += host.World.Clock.DeltaTime;
            for (var i = 0; i < wings.Length; i++)
            {
                var flap = MathF.Sin((time * rig.wingBeat + wings[i].Phase) * MathF.Tau) * 35f + 10f;
                var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (wings[i].Left ? -flap : flap) * MathUtil.Deg2Rad);
                Assert.True(MathF.Abs(Quaternion.Dot(expected, nodes[i].LocalRotation)) > 0.99999f, $"wing {i} at frame {frame}: {nodes[i].LocalRotation} against {expected}");
            }
        }
    }

    // The glow pulses by 7% of its size, four radians a second of game time, for seconds on end.
    [Fact]
    public void The_glow_pulses_on_game_time()
    {
        using var host = GameHost.Boot();
        var rig = host.World.CreateObject("Rig").AddComponent<InsectRig>();
        var body = host.World.CreateObject("Body", rig.SceneObject).Transform;
        var glow = host.World.CreateObject("Glow", body.SceneObject).Transform;
        rig.SetBody(body, glow);

        var time = 0f;
        for (var frame = 0; frame < 200; frame++)
        {
            host.Step();
            time += host.World.Clock.DeltaTime;
            var expected = 1f + 0.07f * MathF.Sin(time * 4f);
            Assert.True(MathF.Abs(glow.LocalScale.X - expected) < 5e-4f, $"frame {frame}: {glow.LocalScale.X} against {expected}");
            Assert.Equal(glow.LocalScale.X, glow.LocalScale.Z);
        }
    }
}
