using System;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// The start colours of one emitter's particles, each kept once: a particle holds the number of its
/// colour instead of the colour, so ageing moves less. Colours are told apart by their bits, so a
/// particle's colour comes back exactly as it was set. A new colour takes the place of one that no
/// particle in flight still has, so the table never holds more colours than the emitter has
/// particles in flight, plus the one it launches with.
/// </summary>
internal sealed class ParticleTints
{
    private Color[] colors = new Color[4];
    private bool[] inUse = new bool[4];

    public ParticleTints(Color first)
    {
        colors[0] = first;
        Count = 1;
    }

    /// <summary>Colours held.</summary>
    public int Count { get; private set; }

    public Color this[int tint] => colors[tint];

    /// <summary>The number of <paramref name="color"/>; a new colour is taken in at the place of one none of <paramref name="inFlight"/> has.</summary>
    public int NumberOf(Color color, ReadOnlySpan<ParticleLook> inFlight)
    {
        for (var i = 0; i < Count; i++)
        {
            if (SameBits(colors[i], color))
            {
                return i;
            }
        }

        var tint = Unused(inFlight);
        if (tint < 0)
        {
            if (Count == colors.Length)
            {
                Array.Resize(ref colors, Count * 2);
                inUse = new bool[colors.Length];
            }

            tint = Count++;
        }

        colors[tint] = color;
        return tint;
    }

    // A number none of the particles has, or -1 when they have them all.
    private int Unused(ReadOnlySpan<ParticleLook> inFlight)
    {
        Array.Clear(inUse, 0, Count);
        for (var i = 0; i < inFlight.Length; i++)
        {
            inUse[inFlight[i].Tint] = true;
        }

        return Array.IndexOf(inUse, false, 0, Count);
    }

    private static bool SameBits(Color a, Color b) =>
        BitConverter.SingleToUInt32Bits(a.R) == BitConverter.SingleToUInt32Bits(b.R)
        && BitConverter.SingleToUInt32Bits(a.G) == BitConverter.SingleToUInt32Bits(b.G)
        && BitConverter.SingleToUInt32Bits(a.B) == BitConverter.SingleToUInt32Bits(b.B)
        && BitConverter.SingleToUInt32Bits(a.A) == BitConverter.SingleToUInt32Bits(b.A);
}
