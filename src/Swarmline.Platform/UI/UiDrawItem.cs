using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Platform.UI;

/// <summary>
/// One thing the interface draws, in screen pixels with the origin at the lower left (a backend
/// with a top-left origin draws at y' = screen height - (Y + Height)).
/// <see cref="Rect"/> is the unrotated rectangle; when <see cref="Rotation"/> is not 0 it turns
/// by that many degrees counter-clockwise about <see cref="Pivot"/>. Draw only inside
/// <see cref="Clip"/>, and when <see cref="HasHole"/> not inside <see cref="Hole"/>.
/// </summary>
public struct UiDrawItem
{
    public UiDrawKind Kind;

    public Rect Rect;

    public Vector2 Pivot;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Final colour, group alpha included.</summary>
    public Color Color;

    /// <summary>Image: none draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite;

    /// <summary>Texture coordinates of the part of the sprite drawn (0..1, V down).</summary>
    public Vector2 UvMin;

    public Vector2 UvMax;

    /// <summary>Pixels.</summary>
    public float CornerRadius;

    /// <summary>Horizontal and vertical fills are applied already (rectangle and coordinates); only radial fills are left to the backend.</summary>
    public ImageFill Fill;

    public float FillAmount;

    public int FillOrigin;

    public bool FillClockwise;

    /// <summary>Draw the colours as grey (locked items).</summary>
    public bool Greyscale;

    /// <summary>Text: the characters of this run.</summary>
    public string? Text;

    /// <summary>Text: font size in pixels.</summary>
    public float FontSize;

    /// <summary>Text: pixels of the outline round each glyph; 0 draws none.</summary>
    public float OutlineWidth;

    /// <summary>Text: colour of the outline, group alpha included.</summary>
    public Color OutlineColor;

    public Rect Clip;

    public bool HasHole;

    public Rect Hole;

    /// <summary>The graphic that made this item.</summary>
    public Graphic Source;
}
