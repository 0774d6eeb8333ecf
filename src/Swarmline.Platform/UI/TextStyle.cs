using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.UI;

/// <summary>Style of a stretch of rich text.</summary>
public readonly record struct TextStyle(bool HasColor, Color Color, float Size, int Sprite)
{
    /// <summary>The text's own colour and size, no sprite.</summary>
    public static TextStyle Plain => new(false, Color.White, 0f, -1);

    /// <summary>True for an inline sprite (one placeholder character).</summary>
    public bool IsSprite => Sprite >= 0;
}
