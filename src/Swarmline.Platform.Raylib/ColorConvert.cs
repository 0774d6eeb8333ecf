/*
 * Scales each colour channel by 255, rounds it and clamps it to a byte, so 0.5 becomes 128 and 1.2
 * becomes 255.
 */
using System;
using EngineColor = Swarmline.Platform.Mathematics.Color;

namespace Swarmline.Platform.Raylib;

/// <summary>Engine colours (floats 0..1) to raylib's bytes.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Alpha is multiplied before rounding: 0.5 at alpha 0.5 gives 64.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
