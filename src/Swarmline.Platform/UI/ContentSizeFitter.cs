/*
 * Resizes its own rectangle whenever the layout system applies it, which it does only while the
 * component is registered, from OnEnable to OnDisable. Each axis set to PreferredSize is measured
 * from the content; the other keeps its size.
 */
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>Sizes its rectangle to the preferred size of its content (a layout group or a text), per axis: the scrolling list's content.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    public RectTransform RectTransform { get; private set; } = null!;

    int ILayoutController.Order => 0;

    void ILayoutController.ApplyLayout()
    {
        // Both axes are measured before the size is written, so the height is measured against the
        // old width.
        var size = RectTransform.Size;
        var w = HorizontalFit == FitMode.PreferredSize ? Measure(0) : size.X;
        var h = VerticalFit == FitMode.PreferredSize ? Measure(1) : size.Y;
        RectTransform.Size = new Vector2(w, h);
    }

    internal override void OnCreated() =>
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected override void OnEnable() => World.GetOrCreate<LayoutSystem>().Add(this);

    protected override void OnDisable() => World.GetOrCreate<LayoutSystem>().Remove(this);

    private float Measure(int axis)
    {
        // An active layout group wins over a text on the same object. With neither, the current
        // size is returned and the axis stays unchanged.
        if (RectTransform.LayoutGroup is { } group && group.IsActiveAndEnabled)
        {
            return group.PreferredSize(axis);
        }

        if (RectTransform.Graphic is Text text)
        {
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        }

        return axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
    }
}
