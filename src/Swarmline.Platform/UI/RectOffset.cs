namespace Swarmline.Platform.UI;

/// <summary>Insets on four sides, reference units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
