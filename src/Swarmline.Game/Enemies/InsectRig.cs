using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Enemies;

/// <summary>
/// The moving parts of an insect model. The animation controller's states pose it: the walk
/// swings the legs in a tripod gait, the attack snaps the strikers and lunges the body, a hit
/// makes it flinch. Wings flap and toxin sacs pulse on their own, on game time.
/// </summary>
public sealed class InsectRig : Component
{
    /// <summary>Degrees a leg swings forward and back around its rest splay.</summary>
    public float legSwing = 22f;

    /// <summary>Degrees a leg lifts while it swings forward.</summary>
    public float legLift = 16f;

    /// <summary>Height the body bobs per step, in model units.</summary>
    public float bob = 0.012f;

    /// <summary>Distance the body lunges on an attack, in model units.</summary>
    public float lunge = 0.07f;

    /// <summary>Wing beats per second of game time.</summary>
    public float wingBeat = 16f;

    private readonly List<Part> legs = new();
    private readonly List<Part> strikers = new();
    private readonly List<Part> wings = new();
    private Transform? body;
    private Transform? glow;
    private Vector3 bodyRest;
    private float bobOffset;
    private float strike;
    private float flinch;
    private float wingTime;

    public int LegCount => legs.Count;

    /// <summary>How far the strikers are towards their strike pose, 0 to 1.</summary>
    public float Strike => strike;

    public float Flinch => flinch;

    public void SetBody(Transform bodyNode, Transform? glowNode)
    {
        body = bodyNode;
        bodyRest = bodyNode.LocalPosition;
        glow = glowNode;
    }

    /// <param name="splay">Degrees towards the head at rest.</param>
    /// <param name="phase">Radians of the gait at which this leg swings forward.</param>
    public void AddLeg(Transform leg, float splay, float phase, bool left) =>
        legs.Add(new Part(leg, Quaternion.Identity, splay, phase, left));

    /// <summary>A part that turns by <paramref name="degrees"/> about its local <paramref name="axis"/> at the height of a strike.</summary>
    public void AddStriker(Transform part, Vector3 axis, float degrees) =>
        strikers.Add(new Part(part, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad), 0f, 0f, false));

    public void AddWing(Transform wing, float phase, bool left) => wings.Add(new Part(wing, Quaternion.Identity, 0f, phase, left));

    /// <summary>Legs at <paramref name="cycles"/> of the walk (1 is one full step of every leg).</summary>
    public void PoseWalk(float cycles)
    {
        var angle = cycles * MathF.Tau;
        for (var i = 0; i < legs.Count; i++)
        {
            var leg = legs[i];
            var side = leg.Left ? 1f : -1f;
            var (swing, cycle) = MathF.SinCos(angle + leg.Phase);
            var lift = MathF.Max(0f, cycle);
            var yaw = (leg.Splay + legSwing * swing) * side * MathUtil.Deg2Rad;
            var roll = legLift * lift * -side * MathUtil.Deg2Rad;

            // A yaw about Y, then a roll about Z, multiplied out: every leg of the swarm, every frame.
            var (sy, cy) = MathF.SinCos(yaw * 0.5f);
            var (sz, cz) = MathF.SinCos(roll * 0.5f);
            leg.Node.LocalRotation = new Quaternion(sy * sz, sy * cz, cy * sz, cy * cz);
        }

        bobOffset = bob * MathF.Abs(MathF.Sin(angle * 2f));
    }

    /// <summary>Strikers and body at <paramref name="strikeShare"/> of a strike and <paramref name="flinchShare"/> of a flinch, each 0 to 1.</summary>
    public void PoseAction(float strikeShare, float flinchShare)
    {
        strike = strikeShare;
        flinch = flinchShare;
        for (var i = 0; i < strikers.Count; i++)
        {
            var part = strikers[i];
            part.Node.LocalRotation = Quaternion.Slerp(Quaternion.Identity, part.Pose, strikeShare);
        }
    }

    protected override void LateUpdate()
    {
        if (body is not null)
        {
            var offset = new Vector3(0f, bobOffset - 0.02f * flinch, lunge * strike - 0.06f * flinch);
            body.LocalPosition = bodyRest + offset;
            body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (10f * strike - 12f * flinch) * MathUtil.Deg2Rad);
            body.LocalScale = new Vector3(1f + 0.08f * flinch, 1f - 0.1f * flinch, 1f);
        }

        var dt = Clock.DeltaTime;
        wingTime += dt;
        for (var i = 0; i < wings.Count; i++)
        {
            var wing = wings[i];
            var flap = MathF.Sin((wingTime * wingBeat + wing.Phase) * MathF.Tau) * 35f + 10f;
            wing.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (wing.Left ? -flap : flap) * MathUtil.Deg2Rad);
        }

        if (glow is not null)
        {
            glow.LocalScale = new Vector3(1f + 0.07f * MathF.Sin(wingTime * 4f));
        }
    }

    private readonly struct Part
    {
        public Part(Transform node, Quaternion pose, float splay, float phase, bool left)
        {
            Node = node;
            Pose = pose;
            Splay = splay;
            Phase = phase;
            Left = left;
        }

        public Transform Node { get; }

        public Quaternion Pose { get; }

        public float Splay { get; }

        public float Phase { get; }

        public bool Left { get; }
    }
}
