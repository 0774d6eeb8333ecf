namespace Swarmline.Platform.UI;

public enum FitMode
{
    Unconstrained,

    /// <summary>The rectangle takes its content's preferred size along the axis.</summary>
    PreferredSize,
}
