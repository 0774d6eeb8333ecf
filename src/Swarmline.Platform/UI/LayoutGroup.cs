/*
 * Measures and places the children of a rectangle along one axis that the subclass picks. While
 * enabled, a group is registered with LayoutSystem, whose run calls ApplyLayout; that gathers the
 * children, and Arrange sizes them, shares out spare room and writes their anchors and positions.
 * PreferredSize works the other way, asking each child through Preferred, which calls
 * PreferredSize again on nested groups. Both paths refill the same child list before using it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// Places the active children of its rectangle in a row or a column, in sibling order, from the
/// top-left corner inside <see cref="Padding"/>. Children take their preferred size along the
/// axis when the group controls it (a <see cref="LayoutElement"/>'s value, a nested group's
/// or a text's measure, else their current size), grow into spare room by their flexible share
/// (every child alike with force-expand), and otherwise keep their size; spare room that is
/// not taken is split by <see cref="ChildAlignment"/>.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    /// <summary>
    /// Scratch list owned by this group, so measuring a nested group inside a loop over it leaves
    /// it untouched.
    /// </summary>
    private readonly List<RectTransform> children = new();
    /// <summary>
    /// Sizes along the main axis, index for index with the children; valid only within Arrange.
    /// </summary>
    private readonly List<float> sizes = new();

    public RectOffset Padding { get; set; }

    /// <summary>Reference units between neighbours.</summary>
    public float Spacing { get; set; }

    public UiAlignment ChildAlignment { get; set; } = UiAlignment.UpperLeft;

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>
    /// Takes effect only while the group also controls the width.
    /// </summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>
    /// LayoutSystem adds 4 per ancestor, so a group two levels down sorts at 9: after a fitter on
    /// its own object (8), before controllers one level deeper (12 and up).
    /// </summary>
    int ILayoutController.Order => 1;

    /// <summary>0 lays out along X, 1 along Y.</summary>
    private protected abstract int Axis { get; }

    /// <summary>Room the children want along an axis, padding included.</summary>
    public float PreferredSize(int axis)
    {
        Collect();
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var s = Preferred(children[i], axis);
            // Sizes add up along the group's axis, while across it the largest counts. Widths 30
            // and 50 with spacing 10 and padding 5 on each side want 100 in a row, 60 in a column.
            total = axis == Axis ? total + s : Math.Max(total, s);
        }

        if (axis == Axis && children.Count > 1)
        {
            total += Spacing * (children.Count - 1);
        }

        return total + padding;
    }

    void ILayoutController.ApplyLayout()
    {
        Collect();
        var size = RectTransform.Size;

        // Placing the children leaves this rectangle as it is, just laid out: each child measures
        // from it without climbing to the canvas again.
        var held = RectTransform.HeldFresh;
        RectTransform.HeldFresh = true;
        try
        {
            Arrange(size);
        }
        finally
        {
            // Puts back the earlier value instead of clearing it, so a hold that was already in
            // place survives, even if Arrange throws.
            RectTransform.HeldFresh = held;
        }
    }

    private void Arrange(Vector2 size)
    {
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var main = Axis;
        var cross = 1 - main;
        var controlMain = main == 0 ? ChildControlWidth : ChildControlHeight;
        var controlCross = cross == 0 ? ChildControlWidth : ChildControlHeight;
        var expandMain = main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var expandCross = cross == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var room = Component(inner, main);

        sizes.Clear();
        // Gaps are counted first; the Max keeps an empty group from starting at minus one gap.
        var used = Spacing * Math.Max(0, children.Count - 1);
        var flexTotal = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var s = controlMain ? Preferred(children[i], main) : Component(children[i].Size, main);
            sizes.Add(s);
            used += s;
            flexTotal += Flexible(children[i], main, expandMain);
        }

        var spare = room - used;
        // The flexTotal check avoids dividing by zero. With 120 spare and flexible shares 1 and 2,
        // the children grow by 40 and 80, which leaves nothing for alignment to split.
        if (controlMain && spare > 0f && flexTotal > 0f)
        {
            for (var i = 0; i < children.Count; i++)
            {
                sizes[i] += spare * Flexible(children[i], main, expandMain) / flexTotal;
            }

            spare = 0f;
        }

        // When the children overflow, spare is negative and counts as 0, so they start at the
        // padding edge and run out at the far end.
        var offset = Math.Max(0f, spare) * AlignmentShare(main);
        var pos = (main == 0 ? Padding.Left : Padding.Top) + offset;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var crossRoom = Component(inner, cross);
            // Across the axis flexible shares play no part: a controlled child either fills the
            // room or takes its preferred size.
            var crossSize = controlCross
                ? (expandCross ? crossRoom : Preferred(child, cross))
                : Component(child.Size, cross);
            var crossPos = (cross == 0 ? Padding.Left : Padding.Top) + Math.Max(0f, crossRoom - crossSize) * AlignmentShare(cross);
            var w = main == 0 ? sizes[i] : crossSize;
            var h = main == 0 ? crossSize : sizes[i];
            var left = main == 0 ? pos : crossPos;
            var top = main == 0 ? crossPos : pos;
            // Controlling one axis writes both sizes; the other is the child's current size, read
            // before Place changes its anchors.
            Place(child, left, top, w, h, controlMain || controlCross);
            pos += sizes[i] + Spacing;
        }
    }

    internal override void OnCreated()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        RectTransform.LayoutGroup = this;
    }

    internal override void OnRemoved()
    {
        // Another group may have taken the slot since, and its reference must stay.
        if (RectTransform.LayoutGroup == this)
        {
            RectTransform.LayoutGroup = null;
        }
    }

    protected override void OnEnable() => World.GetOrCreate<LayoutSystem>().Add(this);

    protected override void OnDisable() => World.GetOrCreate<LayoutSystem>().Remove(this);

    /// <summary>
    /// The first source that applies wins, judged per axis: an element with only a width set still
    /// has its height measured. A set value of 0 counts, and disabled components are passed over.
    /// </summary>
    internal static float Preferred(RectTransform rt, int axis)
    {
        var element = rt.LayoutElement;
        if (element is not null && element.IsActiveAndEnabled)
        {
            var v = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (v >= 0f)
            {
                return v;
            }
        }

        if (rt.LayoutGroup is { } group && group.IsActiveAndEnabled)
        {
            return group.PreferredSize(axis);
        }

        if (rt.Graphic is Text text && text.IsActiveAndEnabled)
        {
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        }

        return Component(rt.Size, axis);
    }

    /// <summary>
    /// An unset share (-1) becomes 0, or 1 under force-expand, which also lifts 0.5 to 1 but leaves
    /// 3 alone. Arrange must pass the same arguments when summing and when dividing, or the shares
    /// no longer add up to the spare room.
    /// </summary>
    private static float Flexible(RectTransform rt, int axis, bool forceExpand)
    {
        var element = rt.LayoutElement;
        var flex = element is not null && element.IsActiveAndEnabled ? (axis == 0 ? element.FlexibleWidth : element.FlexibleHeight) : -1f;
        return forceExpand ? Math.Max(1f, flex) : Math.Max(0f, flex);
    }

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>Share of spare room before the children along an axis (0 start, 0.5 middle, 1 end).</summary>
    private float AlignmentShare(int axis)
    {
        // Relies on UiAlignment being numbered row by row from the top, three to a row: value 5
        // gives column 2 (share 1) and row 1 (share 0.5).
        var a = (int)ChildAlignment;
        var part = axis == 0 ? a % 3 : a / 3;
        return part * 0.5f;
    }

    private static void Place(RectTransform child, float left, float top, float w, float h, bool controlsSize)
    {
        // Both anchors sit at the parent's top-left corner, so size and position no longer depend
        // on the parent's size.
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        if (controlsSize)
        {
            child.SizeDelta = new Vector2(w, h);
        }

        var pivot = child.Pivot;
        // Top is measured downwards while Y runs up, hence the minus. Left 10, top 20, size 100 by
        // 40 and a centred pivot give (60, -40).
        child.AnchoredPosition = new Vector2(left + w * pivot.X, -(top + h * (1f - pivot.Y)));
    }

    private void Collect()
    {
        children.Clear();
        var t = RectTransform.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).SceneObject;
            if (!o.ActiveInHierarchy || !o.IsAlive)
            {
                continue;
            }

            var rt = o.GetComponent<RectTransform>();
            // A disabled LayoutElement cannot take its child out of the layout.
            if (rt is null || (rt.LayoutElement is { } e && e.IsActiveAndEnabled && e.IgnoreLayout))
            {
                continue;
            }

            children.Add(rt);
        }
    }
}
