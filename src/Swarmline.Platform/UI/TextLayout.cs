/*
 * Turns parsed text into positioned runs in two passes. Parse has to come first, because Build and
 * Measure read the characters and per-character style indices held by the parser. BreakLines fills
 * the shared line list and Width; Build then walks those lines, cuts each where the style changes
 * and places the pieces by alignment. Measure goes through the same line list, so it replaces the
 * lines and Width of an earlier Build but leaves its runs, Height and FontSize.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Platform.UI;

/// <summary>
/// Breaks parsed text into lines (greedy, at spaces; a word wider than the line keeps a line of
/// its own) and lines into runs of one style, aligned in the rectangle. Lines of mixed sizes
/// share a bottom edge. Work happens only when the text or its box changes.
/// </summary>
internal sealed class TextLayout
{
    private readonly RichTextParser parser = new();
    private readonly List<TextRun> runs = new();
    private readonly List<Line> lines = new();

    /// <summary>
    /// A view straight into the list's storage: read it before the next Build, which clears and
    /// refills that list.
    /// </summary>
    public ReadOnlySpan<TextRun> Runs => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(runs);

    /// <summary>Widest line, reference units.</summary>
    public float Width { get; private set; }

    /// <summary>
    /// Set by Build only; Measure returns its height without storing it.
    /// </summary>
    public float Height { get; private set; }

    /// <summary>Font size used (smaller than asked for when fitting).</summary>
    public float FontSize { get; private set; }

    public void Parse(string text, bool rich) => parser.Parse(text, rich);

    /// <summary>Measures without keeping runs: widest line and total height at a size and wrap width.</summary>
    public Vector2 Measure(IFontMetrics metrics, float size, float wrapWidth, float lineSpacing, Sprite[]? sprites)
    {
        BreakLines(metrics, size, wrapWidth, sprites);
        return new Vector2(Width, TotalHeight(metrics, size, lineSpacing));
    }

    public void Build(IFontMetrics metrics, float size, float wrapWidth, float lineSpacing, Sprite[]? sprites, Vector2 box, UiAlignment alignment)
    {
        FontSize = size;
        BreakLines(metrics, size, wrapWidth, sprites);
        Height = TotalHeight(metrics, size, lineSpacing);
        runs.Clear();
        // Relies on UiAlignment listing three columns per row: MiddleRight is 5, so column 2 and
        // row 1.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        // Text taller than the box overflows: centred, a height of 140 in a box of 100 starts at
        // -20.
        var top = row == 0 ? 0f : row == 1 ? (box.Y - Height) * 0.5f : box.Y - Height;
        var chars = parser.Chars;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var lineHeight = metrics.LineHeight(line.MaxSize) * lineSpacing;
            var x = column == 0 ? 0f : column == 1 ? (box.X - line.Width) * 0.5f : box.X - line.Width;
            var i = line.Start;
            while (i < line.End)
            {
                var styleIndex = parser.StyleOf[i];
                var style = parser.Styles[styleIndex];
                var j = i + 1;
                // A sprite never joins its neighbours, so two adjacent ones with the same style
                // still give two runs.
                while (j < line.End && parser.StyleOf[j] == styleIndex && !style.IsSprite)
                {
                    j++;
                }

                var runSize = StyleSize(style, size);
                var w = SegmentWidth(metrics, i, j, size, sprites);
                var h = metrics.LineHeight(runSize) * lineSpacing;
                // Shorter runs are pushed down to the line's bottom: with a line height of 30, a
                // run of height 20 starts 10 below the line's top.
                runs.Add(new TextRun(chars.ToString(i, j - i), x, top + lineHeight - h, w, h, runSize, style.HasColor, style.Color, style.Sprite));
                x += w;
                i = j;
            }

            top += lineHeight;
        }
    }

    private float TotalHeight(IFontMetrics metrics, float size, float lineSpacing)
    {
        var h = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            h += metrics.LineHeight(lines[l].MaxSize) * lineSpacing;
        }

        return h;
    }

    private void BreakLines(IFontMetrics metrics, float size, float wrapWidth, Sprite[]? sprites)
    {
        lines.Clear();
        Width = 0f;
        var chars = parser.Chars;
        var n = chars.Length;
        if (n == 0)
        {
            return;
        }

        var line = new Line(0, 0, 0f, 0f);
        var pending = -1;
        var i = 0;
        while (i < n)
        {
            var c = chars[i];
            if (c == '\n')
            {
                CloseLine(line, size);
                // A newline at the very end still opens a line, so "a\n" gives two lines, the
                // second empty.
                line = new Line(i + 1, i + 1, 0f, 0f);
                pending = -1;
                i++;
                continue;
            }

            if (c == ' ')
            {
                // Remembers only where the spaces began. They are counted when a word follows, so
                // spaces before a newline or the end of the text add no width.
                pending = pending < 0 ? i : pending;
                i++;
                continue;
            }

            var wordEnd = i;
            while (wordEnd < n && chars[wordEnd] != ' ' && chars[wordEnd] != '\n')
            {
                wordEnd++;
            }

            var word = SegmentWidth(metrics, i, wordEnd, size, sprites);
            var from = pending >= 0 ? pending : i;
            var spaces = pending >= 0 ? SegmentWidth(metrics, pending, i, size, sprites) : 0f;
            // An empty line takes its first word whatever the width, so each pass places a word.
            // With a wrap width of 100, a line of 60 and a space of 5, a word of 35 fits exactly
            // and one of 40 wraps.
            if (line.End > line.Start && line.Width + spaces + word > wrapWidth)
            {
                // Wrap: the spaces before the word vanish at the break.
                CloseLine(line, size);
                line = new Line(i, i, 0f, 0f);
                from = i;
                spaces = 0f;
            }

            line = new Line(line.Start, wordEnd, line.Width + spaces + word, Math.Max(line.MaxSize, MaxSize(from, wordEnd, size)));
            pending = -1;
            i = wordEnd;
        }

        CloseLine(line, size);
    }

    private void CloseLine(Line line, float size)
    {
        // A largest size of 0 means no word was placed; the base size gives such a blank line its
        // height.
        lines.Add(line.MaxSize > 0f ? line : new Line(line.Start, line.End, line.Width, size));
        Width = Math.Max(Width, line.Width);
    }

    /// <summary>Largest font size in [a, b), reference units.</summary>
    private float MaxSize(int a, int b, float size)
    {
        var max = 0f;
        for (var i = a; i < b; i++)
        {
            max = Math.Max(max, StyleSize(parser.Styles[parser.StyleOf[i]], size));
        }

        return max;
    }

    private static float StyleSize(TextStyle style, float size) => style.Size > 0f ? style.Size : size;

    private float SegmentWidth(IFontMetrics metrics, int a, int b, float size, Sprite[]? sprites)
    {
        var w = 0f;
        var i = a;
        // Allocated once outside the loop, since stack memory is freed only on return; pieces over
        // 64 characters use a heap array.
        Span<char> buffer = stackalloc char[64];
        while (i < b)
        {
            var styleIndex = parser.StyleOf[i];
            var style = parser.Styles[styleIndex];
            var runSize = StyleSize(style, size);
            if (style.IsSprite)
            {
                // A missing sprite array or an index past its end counts as a square: at size 20
                // it is 20 wide, while an aspect of 1.5 gives 30.
                var sprite = sprites is not null && style.Sprite < sprites.Length ? sprites[style.Sprite] : null;
                w += runSize * (sprite?.Aspect ?? 1f);
                i++;
                continue;
            }

            var j = i + 1;
            while (j < b && parser.StyleOf[j] == styleIndex)
            {
                j++;
            }

            var len = j - i;
            var chars = len <= buffer.Length ? buffer[..len] : new char[len];
            parser.Chars.CopyTo(i, chars, len);
            w += metrics.MeasureWidth(chars, runSize);
            i = j;
        }

        return w;
    }

    /// <summary>
    /// Covers the characters from Start up to, not including, End; End equals Start on a blank
    /// line.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float MaxSize);
}
