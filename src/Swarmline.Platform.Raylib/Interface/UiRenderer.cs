/*
 * Turns a list of interface items into batched quads over whatever was drawn before. Draw sets a
 * lower-left pixel projection, then sends each item, in list order, through DrawClipped, which
 * sets the scissor and picks the text or image path; both write through the one QuadWriter.
 * Batched vertices are drawn with the state in force when the batch is flushed, so each change of
 * projection or scissor must be preceded by a flush. Draw also stores the window size that
 * SetScissor relies on.
 */
using System;
using System.Numerics;
using Raylib_cs;
using Swarmline.Platform.Raylib.Fonts;
using Swarmline.Platform.Raylib.Rendering;
using Swarmline.Platform.UI;

namespace Swarmline.Platform.Raylib.Interface;

/// <summary>
/// Draws the interface's draw list after the scene, in its order, through the batch programs:
/// images (rounded, radially filled, greyscale), text runs from the font atlases, clip
/// rectangles as scissors and mask holes as up to four scissors around the hole.
/// Coordinates stay the engine's: pixels from the lower left.
/// </summary>
internal sealed class UiRenderer
{
    private readonly GpuCache cache;
    private readonly FontFace? font;
    private readonly UiShader shader;
    private readonly QuadWriter writer;
    /// <summary>
    /// The scissor now in force; Rect.Infinite means the test is off. Draw returns it to that at
    /// the end, so no clip carries over to the next frame or window size.
    /// </summary>
    private Rect scissor = Rect.Infinite;
    private int screenWidth;
    private int screenHeight;

    /// <summary>
    /// Needs an open window, because UiShader loads its programs on construction. A null font
    /// leaves images working and skips text.
    /// </summary>
    public UiRenderer(GpuCache cache, FontFace? font)
    {
        this.cache = cache;
        this.font = font;
        shader = new UiShader();
        writer = new QuadWriter(shader);
    }

    public void Draw(ReadOnlySpan<UiDrawItem> items, int width, int height)
    {
        if (items.Length == 0)
        {
            return;
        }

        screenWidth = width;
        screenHeight = height;
        // Flush what is still batched before the matrices change, or it would be drawn with the
        // interface's projection.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixOrtho(0, width, 0, height, -1, 1));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // QuadWriter.Shape's quarters alternate in winding and radial fills wind by direction, so
        // culling would drop part of them.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        shader.Begin();

        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.HasHole)
            {
                DrawClipped(in item, item.Clip);
                continue;
            }

            // Outside the hole: the bands below and above it, then the parts left and right of it.
            var clip = item.Clip;
            var hole = clip.Intersect(item.Hole);
            if (hole.Width <= 0f || hole.Height <= 0f)
            {
                DrawClipped(in item, clip);
                continue;
            }

            // With clip (0, 0, 100, 100) and hole (40, 30, 20, 10) the bands are (0, 0, 100, 30),
            // (0, 40, 100, 60), (0, 30, 40, 10) and (60, 30, 40, 10). They don't overlap, so
            // translucent items are not blended twice; empty bands are dropped by DrawClipped.
            DrawClipped(in item, new Rect(clip.X, clip.Y, clip.Width, hole.Y - clip.Y));
            DrawClipped(in item, new Rect(clip.X, hole.YMax, clip.Width, clip.YMax - hole.YMax));
            DrawClipped(in item, new Rect(clip.X, hole.Y, hole.X - clip.X, hole.Height));
            DrawClipped(in item, new Rect(hole.XMax, hole.Y, clip.XMax - hole.XMax, hole.Height));
        }

        // The last quads must go out while their scissor, program and projection still hold.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        SetScissor(Rect.Infinite);
        shader.End();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Frees only the programs made here; the cache and font are left to the caller that passed
    /// them in.
    /// </summary>
    public void Unload() => shader.Unload();

    private void DrawClipped(in UiDrawItem item, Rect clip)
    {
        if (clip.Width <= 0f || clip.Height <= 0f || item.Color.A <= 0f)
        {
            return;
        }

        SetScissor(clip);
        if (item.Kind == UiDrawKind.Text)
        {
            DrawText(in item);
        }
        else
        {
            DrawImage(in item);
        }
    }

    private void DrawImage(in UiDrawItem item)
    {
        var sprite = item.Sprite;
        // Texture 0 stands for a plain colour, both here and in RadialFill.
        var texture = sprite is null ? 0u : cache.Get(sprite.Texture).Id;
        writer.Begin(in item);
        // A partial radial fill ignores the corner radius; a full one takes the ordinary rounded
        // paths below.
        if (item.Fill == ImageFill.Radial360 && item.FillAmount < 1f)
        {
            RadialFill.Draw(writer, in item, texture);
        }
        else if (texture == 0)
        {
            writer.Shape(item.Rect, item.CornerRadius);
        }
        else
        {
            writer.TexturedRounded(texture, item.Rect, item.UvMin, item.UvMax, item.CornerRadius);
        }
    }

    // Eight copies of the glyphs pushed out by the outline width, in its colour, under the text itself.
    private static readonly Vector2[] OutlineOffsets =
    {
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    };

    private void DrawText(in UiDrawItem item)
    {
        var text = item.Text;
        if (font is null || string.IsNullOrEmpty(text) || item.FontSize <= 0f)
        {
            return;
        }

        var atlas = font.AtlasFor(item.FontSize, out var scale);
        // Begin must come before BeginGlyphs, which sends the item's greyscale sign for the whole
        // run.
        writer.Begin(in item);
        writer.BeginGlyphs(atlas.Texture.Id);
        if (item.OutlineWidth > 0f && item.OutlineColor.A > 0f)
        {
            // Colour travels with each vertex, so it can change inside the open run.
            writer.SetColor(item.OutlineColor);
            for (var i = 0; i < OutlineOffsets.Length; i++)
            {
                Glyphs(in item, text, atlas, scale, OutlineOffsets[i] * item.OutlineWidth);
            }

            writer.SetColor(item.Color);
        }

        Glyphs(in item, text, atlas, scale, Vector2.Zero);
        writer.EndGlyphs();
    }

    private void Glyphs(in UiDrawItem item, string text, FontAtlas atlas, float scale, Vector2 shift)
    {
        var size = item.FontSize;
        var tex = atlas.Texture;
        // Y grows upwards: the baseline is a share of the height above the rectangle's lower edge.
        var baseline = item.Rect.Y + item.Rect.Height * font!.BaselineShare + shift.Y;
        var top = baseline + font.Ascent(size);
        var snap = item.Rotation == 0f;
        var pen = item.Rect.X + shift.X;
        var pad = atlas.Padding;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var index = font.IndexOf(c);
            var advance = font.Advance(index) * size;
            if (c != ' ' && index < atlas.GlyphCount)
            {
                var rec = atlas.Rect(index);
                var glyph = atlas.Glyph(index);
                var x = pen + (glyph.OffsetX - pad) * scale;
                var y = top - (glyph.OffsetY - pad) * scale;
                if (snap)
                {
                    // Only the quad is rounded, not the pen, so errors don't add up: pens at 0,
                    // 7.4 and 14.8 land on 0, 7 and 15.
                    x = MathF.Round(x);
                    y = MathF.Round(y);
                }

                // The quad takes in the padding on both sides: a 10-pixel glyph with padding 2
                // spans 14 atlas pixels, or 7 on screen at scale 0.5.
                var sw = rec.Width + 2 * pad;
                var sh = rec.Height + 2 * pad;
                var uv0 = new Vector2((rec.X - pad) / tex.Width, (rec.Y - pad) / tex.Height);
                var uv1 = new Vector2((rec.X - pad + sw) / tex.Width, (rec.Y - pad + sh) / tex.Height);
                writer.Glyph(new Rect(x, y - sh * scale, sw * scale, sh * scale), uv0, uv1);
            }

            pen += advance;
        }
    }

    /// <summary>Ends a drawn frame (font atlases may be made again).</summary>
    public void EndFrame() => font?.EndFrame();

    private void SetScissor(Rect clip)
    {
        var full = clip.X <= 0f && clip.Y <= 0f && clip.XMax >= screenWidth && clip.YMax >= screenHeight;
        if (full)
        {
            // Clips that cover the window become one value, so switching between them costs no
            // flush.
            clip = Rect.Infinite;
        }

        if (clip == scissor)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        scissor = clip;
        if (full)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        // Rounds outwards to keep partly covered pixels: 10.3 to 20.2 becomes 10 to 21. A clip
        // wholly off the window ends with size 0.
        var x0 = (int)MathF.Floor(MathF.Max(clip.X, 0f));
        var y0 = (int)MathF.Floor(MathF.Max(clip.Y, 0f));
        var x1 = (int)MathF.Ceiling(MathF.Min(clip.XMax, screenWidth));
        var y1 = (int)MathF.Ceiling(MathF.Min(clip.YMax, screenHeight));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
