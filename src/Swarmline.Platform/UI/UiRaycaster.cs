using System.Numerics;

namespace Swarmline.Platform.UI;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases from the top sorting order down,
/// each tree back to front (later siblings and children over their parents). A graphic counts
/// when it is a raycast target, enabled, on an active object, its groups block raycasts and the
/// point is inside every clipping mask above it and outside the hole of an inverted mask.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(CanvasRegistry canvases, Vector2 screen)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Walk(canvases[i].RectTransform, UiDrawState.Root, screen);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? Walk(RectTransform rt, in UiDrawState parent, Vector2 screen)
    {
        if (!UiDrawState.Visible(rt.SceneObject))
        {
            return null;
        }

        var state = parent.Enter(rt);
        if (!state.Clip.Contains(screen))
        {
            return null;
        }

        var t = rt.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (child is null)
            {
                continue;
            }

            var hit = Walk(child, state, screen);
            if (hit is not null)
            {
                return hit;
            }
        }

        var g = rt.Graphic;
        if (g is null || !g.RaycastTarget || !g.IsActiveAndEnabled || !state.BlocksRaycasts || !state.Shows(screen))
        {
            return null;
        }

        return rt.ScreenToLocal(screen, out var local) && g.Hit(local) ? g : null;
    }
}
