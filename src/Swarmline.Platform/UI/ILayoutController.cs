namespace Swarmline.Platform.UI;

/// <summary>A component that sizes or places rectangles in the layout pass.</summary>
internal interface ILayoutController
{
    RectTransform RectTransform { get; }

    /// <summary>Among controllers of one object: fitters (0) size it before its group (1) places the children.</summary>
    int Order { get; }

    void ApplyLayout();
}
