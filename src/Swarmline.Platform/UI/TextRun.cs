using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.UI;

/// <summary>
/// A laid-out piece of one line in one style. <see cref="X"/> is measured from the rectangle's
/// left edge and <see cref="Top"/> down from its top edge, in reference units.
/// </summary>
public readonly record struct TextRun(string Text, float X, float Top, float Width, float Height, float FontSize, bool HasColor, Color Color, int Sprite)
{
    public bool IsSprite => Sprite >= 0;
}
