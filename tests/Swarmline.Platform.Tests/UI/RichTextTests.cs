using System.Collections.Generic;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.UI;

public sealed class RichTextTests
{
    private static string Describe(string source)
    {
        var spans = new List<TextSpan>();
        RichText.Parse(source, spans);
        var parts = new List<string>();
        foreach (var s in spans)
        {
            var style = s.Style;
            var tag = style.IsSprite ? $"sprite{style.Sprite}" : string.Empty;
            if (style.HasColor)
            {
                tag += $"c{(int)(style.Color.R * 255):X2}{(int)(style.Color.G * 255):X2}{(int)(style.Color.B * 255):X2}";
            }

            if (style.Size > 0f)
            {
                tag += $"s{style.Size}";
            }

            parts.Add(style.IsSprite ? $"[{tag}]" : tag.Length == 0 ? s.Text : $"{tag}:{s.Text}");
        }

        return string.Join("|", parts);
    }

    // Tags turn into styled runs; colours and sizes nest each on its own stack; a sprite is one placeholder.
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=#FF0000>b</color>c", "a|cFF0000:b|c")]
    [InlineData("<color=#FF0000>r<color=#00FF00>g</color>r</color>", "cFF0000:r|c00FF00:g|cFF0000:r")]
    [InlineData("<color=#FF0000>a<size=20>b</color>c</size>d", "cFF0000:a|cFF0000s20:b|s20:c|d")]
    [InlineData("upgrade <size=48><sprite=0>30</size>", "upgrade |[sprite0s48]|s48:30")]
    [InlineData("<color=#0000FF>open to the end", "c0000FF:open to the end")]
    public void TagsBecomeRuns(string source, string expected) => Assert.Equal(expected, Describe(source));

    // A tag that cannot be read stays in the text as typed, and never throws.
    [Theory]
    [InlineData("a</color>b", "a</color>b")]
    [InlineData("<color=red>x", "<color=red>x")]
    [InlineData("<color=#FF00>x", "<color=#FF00>x")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<sprite=x>", "<sprite=x>")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<<color=#FF0000>x", "<|cFF0000:x")]
    [InlineData("unclosed <color=#FF0000", "unclosed <color=#FF0000")]
    [InlineData("", "")]
    public void MalformedTagsShowAsText(string source, string expected) => Assert.Equal(expected, Describe(source));

    // A label lays its runs out with the colour of each tag; the plain part keeps the label's colour.
    [Fact]
    public void LabelRunsCarryTheirColours()
    {
        using var ui = new UiScene();
        var text = ui.Add<Text>("Price", 0f, 0f, 600f, 100f);
        text.FontSize = 40f;
        text.Color = Color.White;
        text.Value = "cost <color=#FFCC00>30</color>";

        var runs = text.Runs;

        Assert.Equal(2, runs.Length);
        Assert.Equal("cost ", runs[0].Text);
        Assert.False(runs[0].HasColor);
        Assert.Equal("30", runs[1].Text);
        Assert.True(runs[1].HasColor);
        Assert.Equal(runs[0].X + runs[0].Width, runs[1].X, 3);
    }

    // Wrapping breaks at spaces to fit the width; an explicit newline always breaks.
    [Fact]
    public void WrappingBreaksAtSpacesWithinTheWidth()
    {
        using var ui = new UiScene();
        var text = ui.Add<Text>("Body", 0f, 0f, 100f, 400f);
        text.FontSize = 20f;
        text.Alignment = UiAlignment.UpperLeft;

        // Headless metrics: 10 units per character at size 20, lines 24 high.
        text.Value = "aaaa bbbb cccc\ndd";

        var runs = text.Runs;
        Assert.Equal(new[] { "aaaa bbbb", "cccc", "dd" }, new[] { runs[0].Text, runs[1].Text, runs[2].Text });
        Assert.Equal(new[] { 0f, 24f, 48f }, new[] { runs[0].Top, runs[1].Top, runs[2].Top });
        Assert.Equal(72f, text.PreferredHeight, 3);
    }
}
