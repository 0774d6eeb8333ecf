using System;
using System.Buffers.Binary;

namespace Swarmline.Platform.Raylib.Fonts;

/// <summary>A TrueType font's vertical metrics in font units, read from its 'head' and 'hhea' tables.</summary>
internal readonly struct VerticalMetrics
{
    public VerticalMetrics(int unitsPerEm, int ascender, int descender, int lineGap)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Ascender to descender as a share of the em.</summary>
    public float Extent => (float)(Ascender - Descender) / UnitsPerEm;

    /// <summary>Parses the two tables; false when the data is not a font we can read.</summary>
    public static bool TryRead(ReadOnlySpan<byte> font, out VerticalMetrics metrics)
    {
        metrics = default;
        if (font.Length < 12)
        {
            return false;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + i * 16;
            if (entry + 16 > font.Length)
            {
                return false;
            }

            var tag = font.Slice(entry, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 8)..]);
            if (tag.SequenceEqual("head"u8))
            {
                head = offset;
            }
            else if (tag.SequenceEqual("hhea"u8))
            {
                hhea = offset;
            }
        }

        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length)
        {
            return false;
        }

        var upem = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        var gap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        if (upem == 0 || ascender <= descender)
        {
            return false;
        }

        metrics = new VerticalMetrics(upem, ascender, descender, gap);
        return true;
    }
}
