using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.UI;

/// <summary>
/// Turns rich text into visible characters with a style each. Tags: &lt;color=#RRGGBB&gt; (or
/// #RRGGBBAA) ... &lt;/color&gt;, &lt;size=N&gt; ... &lt;/size&gt; (N in reference units),
/// &lt;sprite=N&gt;. Colours and sizes nest, each with its own stack. Anything else that looks
/// like a tag (unknown, unparsable, a closing tag with nothing open) stays as text; unclosed
/// tags run to the end. Buffers are reused between parses.
/// </summary>
internal sealed class RichTextParser
{
    public const char SpriteChar = '\uFFFC';

    private readonly List<Color> colors = new();
    private readonly List<float> sizes = new();

    public StringBuilder Chars { get; } = new();

    /// <summary>Style index per visible character.</summary>
    public List<int> StyleOf { get; } = new();

    public List<TextStyle> Styles { get; } = new();

    public void Parse(string source, bool rich)
    {
        Chars.Clear();
        StyleOf.Clear();
        Styles.Clear();
        colors.Clear();
        sizes.Clear();
        Styles.Add(TextStyle.Plain);
        var style = 0;
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (rich && c == '<' && TryTag(source, i, out var end, ref style))
            {
                i = end + 1;
                continue;
            }

            Chars.Append(c);
            StyleOf.Add(style);
            i++;
        }
    }

    private bool TryTag(string s, int start, out int end, ref int style)
    {
        end = s.IndexOf('>', start + 1);
        if (end < 0)
        {
            return false;
        }

        var body = s.AsSpan(start + 1, end - start - 1);
        if (body.IndexOf('<') >= 0)
        {
            return false;
        }

        if (body.StartsWith("color=", StringComparison.Ordinal))
        {
            if (body.Length < 7 || body[6] != '#' || !Color.TryParseHex(body[6..], out var color))
            {
                return false;
            }

            colors.Add(color);
        }
        else if (body.SequenceEqual("/color"))
        {
            if (colors.Count == 0)
            {
                return false;
            }

            colors.RemoveAt(colors.Count - 1);
        }
        else if (body.StartsWith("size=", StringComparison.Ordinal))
        {
            if (!float.TryParse(body[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0f) || !float.IsFinite(size))
            {
                return false;
            }

            sizes.Add(size);
        }
        else if (body.SequenceEqual("/size"))
        {
            if (sizes.Count == 0)
            {
                return false;
            }

            sizes.RemoveAt(sizes.Count - 1);
        }
        else if (body.StartsWith("sprite=", StringComparison.Ordinal))
        {
            if (!int.TryParse(body[7..], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                return false;
            }

            Chars.Append(SpriteChar);
            StyleOf.Add(StyleFor(index));
            return true;
        }
        else
        {
            return false;
        }

        style = StyleFor(-1);
        return true;
    }

    /// <summary>Index of the style made of the open tags (and a sprite index), added when new.</summary>
    private int StyleFor(int sprite)
    {
        var hasColor = colors.Count > 0;
        var wanted = new TextStyle(hasColor, hasColor ? colors[^1] : Color.White, sizes.Count > 0 ? sizes[^1] : 0f, sprite);
        for (var i = 0; i < Styles.Count; i++)
        {
            if (Styles[i] == wanted)
            {
                return i;
            }
        }

        Styles.Add(wanted);
        return Styles.Count - 1;
    }
}
