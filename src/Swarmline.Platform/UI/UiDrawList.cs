using System;
using System.Collections.Generic;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// What the interface draws this frame, bottom first, for the backend. In the pre-render step
/// it lays out every enabled canvas (lowest sorting order first) and walks its tree depth first
/// in sibling order, an object before its children, skipping inactive objects and disabled
/// graphics. The buffer is reused, so a steady frame allocates nothing. A backend draws
/// <see cref="Items"/> in order after the scene; get it with
/// <c>world.GetOrCreate&lt;UiDrawList&gt;()</c>.
/// </summary>
public sealed class UiDrawList : IWorldSystem
{
    private readonly DrawBuffer<UiDrawItem> items = new();

    // The rectangles laid out by this walk, held fresh until it ends.
    private readonly List<RectTransform> held = new();

    public FrameStage Stage => FrameStage.PreRender;

    /// <summary>After scene followers, before the scene's render list.</summary>
    public int Order => 900;

    public ReadOnlySpan<UiDrawItem> Items => items.Span;

    public void Step(World world)
    {
        items.Clear();
        var canvases = world.GetOrCreate<CanvasRegistry>();
        canvases.Refresh();
        world.GetOrCreate<LayoutSystem>().Run(world);
        if (!world.Screen.Drawn)
        {
            return;
        }

        try
        {
            for (var i = 0; i < canvases.Count; i++)
            {
                Walk(canvases[i].RectTransform, UiDrawState.Root);
            }
        }
        finally
        {
            for (var i = 0; i < held.Count; i++)
            {
                held[i].HeldFresh = false;
            }

            held.Clear();
        }
    }

    internal void Add(in UiDrawItem item) => items.Add(item);

    private void Walk(RectTransform rt, in UiDrawState parent)
    {
        var o = rt.SceneObject;
        if (!UiDrawState.Visible(o))
        {
            return;
        }

        rt.EnsureLayout();
        rt.HeldFresh = true;
        held.Add(rt);
        var state = parent.Enter(rt);
        var g = rt.Graphic;
        if (g is not null && g.IsActiveAndEnabled && state.Alpha > 0f)
        {
            g.Emit(this, state);
        }

        var t = rt.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (child is not null)
            {
                Walk(child, state);
            }
        }
    }
}
