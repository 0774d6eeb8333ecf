namespace Swarmline.Platform.UI;

/// <summary>How an image shows only part of itself (bars, timers).</summary>
public enum ImageFill
{
    None,

    /// <summary>From the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,

    /// <summary>A pie slice from the bottom (origin 0), right (1), top (2) or left (3), clockwise unless set otherwise.</summary>
    Radial360,
}
