using System;
using System.Collections.Generic;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.Enemies;

/// <summary>
/// The turns of a walk's legs worked out once for a whole swarm: for each of <see cref="Steps"/>
/// points of the cycle and each phase of the gait, the sines and cosines of the swing's and the
/// lift's half-angles. Every rig with the same phases, swing and lift reads the same table.
/// </summary>
internal sealed class GaitTable
{
    /// <summary>Points per cycle: a pose is at most half a step (a fifth of a degree of leg) from the exact one.</summary>
    public const int Steps = 512;

    // Points per cycle of the body's bob, |sin 2τc|, read between two points by a straight line:
    // at most a few millionths of the bob off its exact height, and it needs no sine per bug.
    private const int BobSteps = 1024;

    private static readonly float[] Bobs = MakeBobs();

    private readonly float[] phases;
    private readonly LegTurn[] turns;

    public GaitTable(float[] phases, float swing, float lift)
    {
        this.phases = phases;
        Swing = swing;
        Lift = lift;
        turns = new LegTurn[Steps * phases.Length];
        for (var s = 0; s < Steps; s++)
        {
            var angle = s * MathF.Tau / Steps;
            for (var g = 0; g < phases.Length; g++)
            {
                var (ss, cs) = MathF.SinCos(swing * MathF.Sin(angle + phases[g]) * MathUtil.Deg2Rad * 0.5f);
                var rise = MathF.Cos(angle + phases[g]);

                // A leg on the ground half the step does not lift.
                var (sl, cl) = rise > 0f ? MathF.SinCos(lift * rise * MathUtil.Deg2Rad * 0.5f) : (0f, 1f);
                turns[s * phases.Length + g] = new LegTurn(ss, cs, sl, cl);
            }
        }
    }

    /// <summary>Degrees a leg swings, as the table was made with.</summary>
    public float Swing { get; }

    /// <summary>Degrees a leg lifts, as the table was made with.</summary>
    public float Lift { get; }

    /// <summary>The point of the table nearest <paramref name="cycles"/> of the walk.</summary>
    public static int StepOf(float cycles)
    {
        var share = cycles - MathF.Floor(cycles);
        return (int)(share * Steps + 0.5f) & (Steps - 1);
    }

    /// <summary>|sin 2τc| at <paramref name="cycles"/> c of the walk: the body rises twice a step.</summary>
    public static float Bob(float cycles)
    {
        var at = (cycles - MathF.Floor(cycles)) * BobSteps;
        var i = (int)at;
        var share = at - i;
        i &= BobSteps - 1;
        var from = Bobs[i];
        return from + (Bobs[i + 1] - from) * share;
    }

    /// <summary>The turn of phase <paramref name="gait"/> at point <paramref name="step"/>.</summary>
    public ref readonly LegTurn Turn(int step, int gait) => ref turns[step * phases.Length + gait];

    /// <summary>Whether the table was made for these phases, swing and lift.</summary>
    public bool Fits(List<float> other, float swing, float lift)
    {
        if (swing != Swing || lift != Lift || other.Count != phases.Length)
        {
            return false;
        }

        for (var g = 0; g < phases.Length; g++)
        {
            if (other[g] != phases[g])
            {
                return false;
            }
        }

        return true;
    }

    private static float[] MakeBobs()
    {
        var bobs = new float[BobSteps + 1];
        for (var s = 0; s <= BobSteps; s++)
        {
            bobs[s] = MathF.Abs(MathF.Sin(s * 2f * MathF.Tau / BobSteps));
        }

        return bobs;
    }

    /// <summary>Sines and cosines of a phase's swing and lift half-angles.</summary>
    internal readonly record struct LegTurn(float SwingSin, float SwingCos, float LiftSin, float LiftCos);
}
