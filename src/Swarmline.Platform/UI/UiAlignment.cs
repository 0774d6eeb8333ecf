namespace Swarmline.Platform.UI;

/// <summary>Where content sits in a rectangle (text, children of a layout group).</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
