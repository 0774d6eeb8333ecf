using System;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.Enemies;

/// <summary>
/// A wing beat and a glow pulse worked out once for every insect: for each of <see cref="Steps"/>
/// points of a cycle, the sine and cosine of half the flap angle (10 + 35 sin degrees) and the sine
/// of the pulse. A wing is at most a tenth of a degree from its exact flap.
/// </summary>
internal static class WingTable
{
    public const int Steps = 1024;

    private static readonly (float Sin, float Cos)[] Flaps = MakeFlaps();
    private static readonly float[] Pulses = MakePulses();

    /// <summary>Sine and cosine of half the flap at <paramref name="cycles"/> of the beat.</summary>
    public static (float Sin, float Cos) Flap(float cycles) => Flaps[StepOf(cycles)];

    /// <summary>The sine of <paramref name="cycles"/> whole turns.</summary>
    public static float Pulse(float cycles) => Pulses[StepOf(cycles)];

    private static int StepOf(float cycles)
    {
        var share = cycles - MathF.Floor(cycles);
        return (int)(share * Steps + 0.5f) & (Steps - 1);
    }

    private static (float, float)[] MakeFlaps()
    {
        var flaps = new (float, float)[Steps];
        for (var s = 0; s < Steps; s++)
        {
            var flap = MathF.Sin(s * MathF.Tau / Steps) * 35f + 10f;
            flaps[s] = MathF.SinCos(flap * MathUtil.Deg2Rad * 0.5f);
        }

        return flaps;
    }

    private static float[] MakePulses()
    {
        var pulses = new float[Steps];
        for (var s = 0; s < Steps; s++)
        {
            pulses[s] = MathF.Sin(s * MathF.Tau / Steps);
        }

        return pulses;
    }
}
