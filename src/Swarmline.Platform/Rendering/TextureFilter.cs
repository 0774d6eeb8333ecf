namespace Swarmline.Platform.Rendering;

public enum TextureFilter
{
    /// <summary>Nearest pixel: crisp pixel art and icons drawn at their size.</summary>
    Point,

    Bilinear,
}
