using Raylib_cs;

namespace Swarmline.Platform.Raylib.Fonts;

/// <summary>A font's glyphs rasterised at one pixel size into one texture.</summary>
internal sealed unsafe class FontAtlas
{
    public FontAtlas(Font font, int glyphCount)
    {
        Font = font;
        GlyphCount = glyphCount;
    }

    public Font Font { get; }

    /// <summary>Glyph slots present; large atlases hold only the first (Latin-1) slots.</summary>
    public int GlyphCount { get; }

    /// <summary>Ascender-to-descender height in pixels.</summary>
    public int Height => Font.BaseSize;

    public int Padding => Font.GlyphPadding;

    public long LastUse { get; set; }

    public Texture2D Texture => Font.Texture;

    public Rectangle Rect(int index) => Font.Recs[index];

    /// <summary>Offset of the glyph's box from the pen: X right, Y down from the ascender line.</summary>
    public GlyphInfo Glyph(int index) => Font.Glyphs[index];
}
