using System;

namespace Swarmline.Platform.UI;

/// <summary>Text measuring, supplied by the backend from its real font so layout matches drawing.</summary>
public interface IFontMetrics
{
    /// <summary>Advance width of the characters at a font size; same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between baselines of consecutive lines at a font size.</summary>
    float LineHeight(float fontSize);
}
