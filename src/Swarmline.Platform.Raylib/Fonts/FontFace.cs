using System;
using System.Collections.Generic;
using Raylib_cs;
using Swarmline.Platform.UI;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Fonts;

/// <summary>
/// One TrueType font: exact advance widths for layout, and a glyph atlas per pixel size so text
/// is drawn crisp at every size the interface asks for. A font size is the em in pixels.
/// Atlases are made on first use; the least recently used go when there are too many.
/// </summary>
internal sealed unsafe class FontFace : IFontMetrics
{
    /// <summary>Pixel height the advance widths are measured at (raylib sizes are ascender to descender).</summary>
    private const int MetricsHeight = 256;

    /// <summary>Atlases above this pixel height carry only the Latin-1 characters, to keep them small.</summary>
    private const int LargeHeight = 72;

    private const int MaxHeight = 400;
    private const int MaxAtlases = 24;

    /// <summary>
    /// Frames in a row a missing height must be asked for before its atlas is made: text whose size
    /// animates (a number popping as it grows) passes each height in a frame or two and borrows a
    /// near atlas instead, rather than making and evicting one atlas after another.
    /// </summary>
    private const int StableFrames = 8;
    private const int IndexedRange = 0x2800;

    private readonly byte[] data;
    private readonly int[] codepoints;
    private readonly float[] advanceEm;
    private readonly float tallestShare;
    private readonly float tallestLatin1Share;
    private readonly short[] indexOf = new short[IndexedRange];
    private readonly Dictionary<int, FontAtlas> atlases = new();
    private readonly int fallback;
    private readonly long[] askedFrame = new long[MaxHeight + 1];
    private readonly int[] askedStreak = new int[MaxHeight + 1];
    private long useCounter;
    private long frame = 1;
    private bool madeThisFrame;

    private FontFace(byte[] data, VerticalMetrics metrics, int[] codepoints, float[] advanceEm, float tallestShare, float tallestLatin1Share)
    {
        this.data = data;
        this.tallestShare = tallestShare;
        this.tallestLatin1Share = tallestLatin1Share;
        Metrics = metrics;
        this.codepoints = codepoints;
        this.advanceEm = advanceEm;
        Array.Fill(indexOf, (short)-1);
        for (var i = 0; i < codepoints.Length; i++)
        {
            indexOf[codepoints[i]] = (short)i;
        }

        fallback = indexOf['?'];
    }

    public VerticalMetrics Metrics { get; }

    /// <summary>Share of the line box below the baseline (descender plus half the gap).</summary>
    public float BaselineShare => (-Metrics.Descender + Metrics.LineGap * 0.5f) / (Metrics.Ascender - Metrics.Descender + Metrics.LineGap);

    /// <summary>Reads a font file; null when it cannot be read or parsed.</summary>
    public static FontFace? Load(byte[] data)
    {
        if (!VerticalMetrics.TryRead(data, out var metrics))
        {
            return null;
        }

        var cps = FontCharacters.All();
        var glyphs = (GlyphInfo*)null;
        fixed (byte* d = data)
        fixed (int* c = cps)
        {
            glyphs = Rl.LoadFontData(d, data.Length, MetricsHeight, c, cps.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        // raylib sizes a font by ascender-to-descender height; turn advances into ems.
        var toEm = metrics.Extent / MetricsHeight;
        var advances = new float[cps.Length];
        var tallest = 0;
        var tallestLatin1 = 0;
        for (var i = 0; i < cps.Length; i++)
        {
            advances[i] = glyphs[i].AdvanceX * toEm;

            // raylib hands a space a blank image of the full height; it holds no ink.
            var ink = cps[i] == ' ' ? 0 : glyphs[i].Image.Height;
            tallest = Math.Max(tallest, ink);
            if (i < FontCharacters.Latin1Count)
            {
                tallestLatin1 = Math.Max(tallestLatin1, ink);
            }
        }

        Rl.UnloadFontData(glyphs, cps.Length);
        return new FontFace(data, metrics, cps, advances, (float)tallest / MetricsHeight, (float)tallestLatin1 / MetricsHeight);
    }

    /// <summary>Glyph slot of a character; characters the font set lacks show as '?'.</summary>
    public int IndexOf(char c)
    {
        var i = c < IndexedRange ? indexOf[c] : -1;
        return i >= 0 ? i : fallback;
    }

    /// <summary>Advance of a glyph slot in ems.</summary>
    public float Advance(int index) => advanceEm[index];

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var em = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            em += advanceEm[IndexOf(text[i])];
        }

        return em * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * (Metrics.Ascender - Metrics.Descender + Metrics.LineGap) / Metrics.UnitsPerEm;

    /// <summary>Pixels from the baseline up to the ascender at a font size.</summary>
    public float Ascent(float fontSize) => fontSize * Metrics.Ascender / Metrics.UnitsPerEm;

    /// <summary>
    /// The atlas to draw a font size from. Heights are exact up to 48 pixels and in steps of 2,
    /// then 4 pixels above. A height gets its own atlas once it has been asked for in
    /// <see cref="StableFrames"/> frames in a row, at most one atlas a frame; until then it
    /// borrows the nearest atlas there is, drawn at <paramref name="scale"/>.
    /// </summary>
    /// <param name="scale">Glyph scale to apply; 1 when the atlas has exactly the wanted height.</param>
    public FontAtlas AtlasFor(float fontSize, out float scale)
    {
        var wanted = fontSize * Metrics.Extent;
        var height = Quantise(wanted);
        useCounter++;
        if (!atlases.TryGetValue(height, out var atlas))
        {
            if (atlases.Count > 0 && (madeThisFrame || !Settled(height)))
            {
                atlas = Nearest(height);
            }
            else
            {
                if (atlases.Count >= MaxAtlases)
                {
                    EvictOldest();
                }

                atlas = Make(height);
                atlases.Add(height, atlas);
                madeThisFrame = true;
            }
        }

        atlas.LastUse = useCounter;
        scale = atlas.Height == (int)MathF.Round(wanted) ? 1f : wanted / atlas.Height;
        return atlas;
    }

    /// <summary>Lets the next frame make an atlas again.</summary>
    public void EndFrame()
    {
        madeThisFrame = false;
        frame++;
    }

    public void Unload()
    {
        foreach (var a in atlases.Values)
        {
            Rl.UnloadFont(a.Font);
        }

        atlases.Clear();
    }

    private FontAtlas Make(int height)
    {
        var count = height > LargeHeight ? FontCharacters.Latin1Count : codepoints.Length;
        var size = FittingSize(height, count == codepoints.Length ? tallestShare : tallestLatin1Share);
        Font font;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
        fixed (byte* type = ".ttf\0"u8)
        {
            font = Rl.LoadFontFromMemory((sbyte*)type, d, data.Length, size, c, count);
        }

        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, count);
    }

    /// <summary>
    /// The smallest rasterising height from <paramref name="height"/> up at which the tallest
    /// glyph's pixel box (its share of the height, plus a pixel lost to rounding at either edge)
    /// still fits, so no glyph comes out taller than the atlas; text drawn from it is scaled by
    /// the difference, at most a pixel or two.
    /// </summary>
    private static int FittingSize(int height, float tallest)
    {
        for (var size = height; size < height + 8; size++)
        {
            if (MathF.Ceiling(tallest * size) + 1 <= size)
            {
                return size;
            }
        }

        return height + 8;
    }

    /// <summary>Counts this frame's request for a missing height; true once it has been asked for long enough.</summary>
    private bool Settled(int height)
    {
        if (askedFrame[height] != frame)
        {
            askedStreak[height] = askedFrame[height] == frame - 1 ? askedStreak[height] + 1 : 1;
            askedFrame[height] = frame;
        }

        return askedStreak[height] >= StableFrames;
    }

    private static int Quantise(float height)
    {
        var h = Math.Clamp((int)MathF.Round(height), 4, MaxHeight);
        var step = h <= 48 ? 1 : h <= 96 ? 2 : 4;
        return (h + step / 2) / step * step;
    }

    private FontAtlas Nearest(int height)
    {
        FontAtlas? best = null;
        var bestGap = int.MaxValue;
        foreach (var (h, atlas) in atlases)
        {
            var gap = Math.Abs(h - height);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = atlas;
            }
        }

        return best!;
    }

    private void EvictOldest()
    {
        var oldestKey = -1;
        var oldest = long.MaxValue;
        foreach (var (key, atlas) in atlases)
        {
            if (atlas.LastUse < oldest)
            {
                oldest = atlas.LastUse;
                oldestKey = key;
            }
        }

        if (oldestKey >= 0)
        {
            Rl.UnloadFont(atlases[oldestKey].Font);
            atlases.Remove(oldestKey);
        }
    }
}
