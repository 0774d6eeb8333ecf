using System.Collections.Generic;

namespace Swarmline.Platform.UI;

/// <summary>Rich-text parsing as the text labels do it (see <see cref="Text"/> for the tags).</summary>
public static class RichText
{
    /// <summary>Fills <paramref name="spans"/> with the visible text of <paramref name="source"/>, one span per change of style.</summary>
    public static void Parse(string source, List<TextSpan> spans)
    {
        var parser = new RichTextParser();
        parser.Parse(source ?? string.Empty, rich: true);
        spans.Clear();
        var chars = parser.Chars.ToString();
        var start = 0;
        for (var i = 1; i <= chars.Length; i++)
        {
            var boundary = i == chars.Length
                || parser.StyleOf[i] != parser.StyleOf[start]
                || parser.Styles[parser.StyleOf[i]].IsSprite;
            if (boundary)
            {
                spans.Add(new TextSpan(chars[start..i], parser.Styles[parser.StyleOf[start]]));
                start = i;
            }
        }
    }
}
