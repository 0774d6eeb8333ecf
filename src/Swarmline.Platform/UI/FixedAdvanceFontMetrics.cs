using System;

namespace Swarmline.Platform.UI;

/// <summary>Headless measuring: every character advances the same share of the font size.</summary>
public sealed class FixedAdvanceFontMetrics : IFontMetrics
{
    /// <summary>Advance of one character as a share of the font size.</summary>
    public float Advance { get; init; } = 0.5f;

    /// <summary>Line height as a share of the font size.</summary>
    public float LineFactor { get; init; } = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * Advance * fontSize;

    public float LineHeight(float fontSize) => LineFactor * fontSize;
}
