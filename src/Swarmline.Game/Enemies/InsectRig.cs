using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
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

    // Turns of the glow's pulse per second: four radians.
    private const float PulseTurns = 4f / MathF.Tau;

    // Legs an insect or a spider has at most.
    private const int InlineLegs = 8;

    private readonly List<Part> strikers = new();

    // Legs in small entries kept in the rig itself (in an array past eight): a walking bug reads them all every frame.
    private LegBuffer smallLegs;
    private Leg[]? moreLegs;
    private int legCount;

    // Most bugs have no wings: the count, kept here, spares them a look at the array.
    private Part[] wings = Array.Empty<Part>();
    private int wingCount;

    // The gait's distinct phases (a tripod has two); their turns come from a table the swarm shares.
    private readonly List<float> gaits = new(2);
    private GaitTable? table;
    private int posedStep = -1;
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
    private bool started;

    public int LegCount => legCount;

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
        var gait = gaits.IndexOf(phase);
        if (gait < 0)
        {
            gait = gaits.Count;
            gaits.Add(phase);
        }

        if (moreLegs is null && legCount == InlineLegs)
        {
            moreLegs = new Leg[InlineLegs * 2];
            ((Span<Leg>)smallLegs).CopyTo(moreLegs);
        }
        else if (moreLegs is not null && legCount == moreLegs.Length)
        {
            Array.Resize(ref moreLegs, legCount * 2);
        }

        (moreLegs is null ? ref smallLegs[legCount] : ref moreLegs[legCount]) = new Leg(leg, splay, left, gait);
        legCount++;
        table = null;
        posedCycles = float.NaN;
        posedStep = -1;
    }

    /// <summary>A part that turns by <paramref name="degrees"/> about its local <paramref name="axis"/> at the height of a strike.</summary>
    public void AddStriker(Transform part, Vector3 axis, float degrees) =>
        strikers.Add(new Part(part, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad), 0f, false));

    public void AddWing(Transform wing, float phase, bool left)
    {
        if (wingCount == wings.Length)
        {
            Array.Resize(ref wings, Math.Max(4, wingCount * 2));
        }

        wings[wingCount++] = new Part(wing, Quaternion.Identity, phase, left);
    }

    /// <summary>Legs at <paramref name="cycles"/> of the walk (1 is one full step of every leg).</summary>
    public void PoseWalk(float cycles)
    {
        if (MathF.Abs(cycles - posedCycles) < WalkEpsilon)
        {
            return;
        }

        posedCycles = cycles;
        bobOffset = bob * GaitTable.Bob(cycles);

        // The legs move by table points: between two, they hold.
        var gait = Table();
        var step = GaitTable.StepOf(cycles);
        if (step == posedStep)
        {
            return;
        }

        posedStep = step;
        var legs = moreLegs is null ? ((Span<Leg>)smallLegs)[..legCount] : moreLegs.AsSpan(0, legCount);
        for (var i = 0; i < legs.Length; i++)
        {
            ref readonly var leg = ref legs[i];
            var side = leg.Side;
            ref readonly var turn = ref gait.Turn(step, leg.Gait);

            // A yaw about Y of (splay + swing) * side, then a roll about Z of lift * -side, multiplied
            // out; the yaw's half-angle by angle addition from the leg's splay and the phase's swing.
            var sy = side * (leg.SplaySin * turn.SwingCos + leg.SplayCos * turn.SwingSin);
            var cy = leg.SplayCos * turn.SwingCos - leg.SplaySin * turn.SwingSin;
            var sz = -side * turn.LiftSin;
            var cz = turn.LiftCos;
            leg.Node.LocalRotation = new Quaternion(sy * sz, sy * cz, cy * sz, cy * cz);
        }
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

    // Posed from the frame after it started, as a late update would be.
    protected override void Start() => started = true;

    protected override void OnEnable() => World.GetOrCreate<SwarmLook>().Add(this);

    protected override void OnDisable() => World.GetOrCreate<SwarmLook>().Remove(this);

    /// <summary>Body and wings after the frame's motion; the swarm's pass calls it every frame.</summary>
    internal void PoseFrame()
    {
        if (!started || !IsAlive)
        {
            return;
        }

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
        // A pair of wings beats together, mirrored: one look-up of the flap's half-angle turn per phase.
        var phase = float.NaN;
        float sin = 0f, cos = 1f;
        for (var i = 0; i < wingCount; i++)
        {
            ref readonly var wing = ref wings[i];
            if (wing.Phase != phase)
            {
                phase = wing.Phase;
                (sin, cos) = WingTable.Flap(wingTime * wingBeat + phase);
            }

            wing.Node.LocalRotation = new Quaternion(0f, 0f, wing.Left ? -sin : sin, cos);
        }

        if (glow is not null)
        {
            glow.LocalScale = new Vector3(1f + 0.07f * WingTable.Pulse(wingTime * PulseTurns));
        }
    }

    // The shared table of this gait; found again when the swing or the lift was changed.
    private GaitTable Table()
    {
        if (table is null || table.Swing != legSwing || table.Lift != legLift)
        {
            table = World.GetOrCreate<GaitTables>().For(gaits, legSwing, legLift);
            posedStep = -1;
        }

        return table;
    }

    [InlineArray(InlineLegs)]
    private struct LegBuffer
    {
        private Leg first;
    }

    private readonly struct Part
    {
        public Part(Transform node, Quaternion pose, float phase, bool left)
        {
            Node = node;
            Pose = pose;
            Phase = phase;
            Left = left;
        }

        public Transform Node { get; }

        public Quaternion Pose { get; }

        public float Phase { get; }

        public bool Left { get; }
    }

    private readonly struct Leg
    {
        public Leg(Transform node, float splay, bool left, int gait)
        {
            Node = node;
            Side = left ? 1f : -1f;
            Gait = gait;
            (SplaySin, SplayCos) = MathF.SinCos(splay * MathUtil.Deg2Rad * 0.5f);
        }

        public Transform Node { get; }

        /// <summary>1 on the left, -1 on the right.</summary>
        public float Side { get; }

        /// <summary>Index of the leg's phase among the rig's gaits.</summary>
        public int Gait { get; }

        /// <summary>Sine and cosine of half the splay.</summary>
        public float SplaySin { get; }

        public float SplayCos { get; }
    }
}
