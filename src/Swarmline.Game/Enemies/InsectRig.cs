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

    // A walk pose closer than this share of a step to the one shown is not posed again: a leg
    // would turn by hundredths of a degree, and a standing bug keeps its matrices.
    private const float WalkEpsilon = 1e-4f;

    // Sine and cosine rounding of a phase of pi: far below a visible turn of a leg.
    private const float MirrorSlack = 1e-6f;

    private readonly List<Part> legs = new();
    private readonly List<Part> strikers = new();
    private readonly List<Part> wings = new();

    // The gait's distinct phases (a tripod has two): the swing of every leg that shares one is worked out once.
    private readonly List<Gait> gaits = new(2);
    private Transform? body;
    private Transform? glow;
    private Vector3 bodyRest;
    private float bobOffset;
    private float strike;
    private float flinch;
    private float wingTime;
    private float posedCycles = float.NaN;
    private float posedStrike = float.NaN;
    private float bodyBob = float.NaN;
    private float bodyStrike = float.NaN;
    private float bodyFlinch = float.NaN;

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
    public void AddLeg(Transform leg, float splay, float phase, bool left)
    {
        var gait = 0;
        while (gait < gaits.Count && gaits[gait].Phase != phase)
        {
            gait++;
        }

        if (gait == gaits.Count)
        {
            var (sin, cos) = MathF.SinCos(phase);
            gaits.Add(new Gait(phase, sin, cos, MirrorOf(sin, cos)));
        }

        legs.Add(new Part(leg, Quaternion.Identity, splay, phase, left, gait));
        posedCycles = float.NaN;
    }

    /// <summary>A part that turns by <paramref name="degrees"/> about its local <paramref name="axis"/> at the height of a strike.</summary>
    public void AddStriker(Transform part, Vector3 axis, float degrees) =>
        strikers.Add(new Part(part, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad), 0f, 0f, false));

    public void AddWing(Transform wing, float phase, bool left) => wings.Add(new Part(wing, Quaternion.Identity, 0f, phase, left));

    /// <summary>Legs at <paramref name="cycles"/> of the walk (1 is one full step of every leg).</summary>
    public void PoseWalk(float cycles)
    {
        if (MathF.Abs(cycles - posedCycles) < WalkEpsilon)
        {
            return;
        }

        posedCycles = cycles;
        var angle = cycles * MathF.Tau;
        var (sin, cos) = MathF.SinCos(angle);

        // Per phase: the swing half-angle's and the lift half-angle's sine and cosine.
        Span<Turn> turns = stackalloc Turn[gaits.Count];
        for (var g = 0; g < gaits.Count; g++)
        {
            var gait = gaits[g];
            float ss, cs;
            float rise;
            if (gait.Mirror >= 0)
            {
                // Half a step apart from an earlier phase: the same swing the other way, and it lifts while that one is down.
                var other = turns[gait.Mirror];
                (ss, cs) = (-other.SwingSin, other.SwingCos);
                rise = -other.Rise;
            }
            else
            {
                (ss, cs) = MathF.SinCos(legSwing * (sin * gait.Cos + cos * gait.Sin) * MathUtil.Deg2Rad * 0.5f);
                rise = cos * gait.Cos - sin * gait.Sin;
            }

            // A leg on the ground half the step does not lift: no turn to work out.
            var (sl, cl) = rise > 0f ? MathF.SinCos(legLift * rise * MathUtil.Deg2Rad * 0.5f) : (0f, 1f);
            turns[g] = new Turn(ss, cs, sl, cl, rise);
        }

        for (var i = 0; i < legs.Count; i++)
        {
            var leg = legs[i];
            var side = leg.Left ? 1f : -1f;
            var turn = turns[leg.Gait];

            // A yaw about Y of (splay + swing) * side, then a roll about Z of lift * -side, multiplied
            // out; the yaw's half-angle by angle addition from the leg's splay and the phase's swing.
            var sy = side * (leg.SplaySin * turn.SwingCos + leg.SplayCos * turn.SwingSin);
            var cy = leg.SplayCos * turn.SwingCos - leg.SplaySin * turn.SwingSin;
            var sz = -side * turn.LiftSin;
            var cz = turn.LiftCos;
            leg.Node.LocalRotation = new Quaternion(sy * sz, sy * cz, cy * sz, cy * cz);
        }

        bobOffset = bob * MathF.Abs(2f * sin * cos);
    }

    /// <summary>Strikers and body at <paramref name="strikeShare"/> of a strike and <paramref name="flinchShare"/> of a flinch, each 0 to 1.</summary>
    public void PoseAction(float strikeShare, float flinchShare)
    {
        strike = strikeShare;
        flinch = flinchShare;
        if (strikeShare == posedStrike)
        {
            return;
        }

        posedStrike = strikeShare;
        for (var i = 0; i < strikers.Count; i++)
        {
            var part = strikers[i];
            part.Node.LocalRotation = Quaternion.Slerp(Quaternion.Identity, part.Pose, strikeShare);
        }
    }

    protected override void LateUpdate()
    {
        // The body holds still while its bob, strike and flinch do: a standing bug keeps its matrices.
        // A walk only bobs it; its tilt and squash follow strikes and flinches alone.
        if (body is not null)
        {
            var acted = strike != bodyStrike || flinch != bodyFlinch;
            if (acted || bobOffset != bodyBob)
            {
                bodyBob = bobOffset;
                var offset = new Vector3(0f, bobOffset - 0.02f * flinch, lunge * strike - 0.06f * flinch);
                body.LocalPosition = bodyRest + offset;
            }

            if (acted)
            {
                bodyStrike = strike;
                bodyFlinch = flinch;
                body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (10f * strike - 12f * flinch) * MathUtil.Deg2Rad);
                body.LocalScale = new Vector3(1f + 0.08f * flinch, 1f - 0.1f * flinch, 1f);
            }
        }

        var dt = Clock.DeltaTime;
        wingTime += dt;
        // A pair of wings beats together, mirrored: one flap and one half-angle turn per phase.
        var phase = float.NaN;
        float sin = 0f, cos = 1f;
        for (var i = 0; i < wings.Count; i++)
        {
            var wing = wings[i];
            if (wing.Phase != phase)
            {
                phase = wing.Phase;
                var flap = MathF.Sin((wingTime * wingBeat + phase) * MathF.Tau) * 35f + 10f;
                (sin, cos) = MathF.SinCos(flap * MathUtil.Deg2Rad * 0.5f);
            }

            wing.Node.LocalRotation = new Quaternion(0f, 0f, wing.Left ? -sin : sin, cos);
        }

        if (glow is not null)
        {
            glow.LocalScale = new Vector3(1f + 0.07f * MathF.Sin(wingTime * 4f));
        }
    }

    // A phase half a step (pi, to float rounding) from an earlier one.
    private int MirrorOf(float sin, float cos)
    {
        for (var g = 0; g < gaits.Count; g++)
        {
            if (gaits[g].Mirror < 0 && MathF.Abs(gaits[g].Sin + sin) < MirrorSlack && MathF.Abs(gaits[g].Cos + cos) < MirrorSlack)
            {
                return g;
            }
        }

        return -1;
    }

    private readonly struct Part
    {
        public Part(Transform node, Quaternion pose, float splay, float phase, bool left, int gait = 0)
        {
            Node = node;
            Pose = pose;
            Phase = phase;
            Left = left;
            Gait = gait;
            (SplaySin, SplayCos) = MathF.SinCos(splay * MathUtil.Deg2Rad * 0.5f);
        }

        public Transform Node { get; }

        public Quaternion Pose { get; }

        public float Phase { get; }

        public bool Left { get; }

        /// <summary>Index of the leg's phase among the rig's gaits.</summary>
        public int Gait { get; }

        /// <summary>Sine and cosine of half the splay.</summary>
        public float SplaySin { get; }

        public float SplayCos { get; }
    }

    /// <param name="Mirror">An earlier gait half a step apart, whose swing this one mirrors; -1 when none.</param>
    private readonly record struct Gait(float Phase, float Sin, float Cos, int Mirror);

    /// <summary>Sines and cosines of a phase's swing and lift half-angles for one pose, and how far it rises (lifts when above 0).</summary>
    private readonly record struct Turn(float SwingSin, float SwingCos, float LiftSin, float LiftCos, float Rise);
}
