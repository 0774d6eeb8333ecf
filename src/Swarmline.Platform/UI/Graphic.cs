using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// Something visible on a UI rectangle (image, text). One per object; the object gets a
/// <see cref="UI.RectTransform"/> if it has none. A raycast target catches the pointer over its
/// rectangle.
/// </summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Catches pointer events over the rectangle (and so hides what is below it from them).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Colour multiplier set by a selectable's state (pressed, disabled), apart from <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    internal override void OnCreated()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        if (RectTransform.Graphic is not null)
        {
            Log.Warning($"[UI] {Name} already has a graphic; {GetType().Name} is not drawn.");
            return;
        }

        RectTransform.Graphic = this;
    }

    internal override void OnRemoved()
    {
        if (RectTransform.Graphic == this)
        {
            RectTransform.Graphic = null;
        }
    }

    /// <summary>Adds this graphic's draw items.</summary>
    internal abstract void Emit(UiDrawList list, in UiDrawState state);

    /// <summary>Whether a local point (relative to the pivot) is on the graphic.</summary>
    internal virtual bool Hit(Vector2 local) => RectTransform.Rect.Contains(local);

    /// <summary>Colour as drawn: own colour, state tint and the groups' alpha.</summary>
    internal Color DrawColor(float alpha)
    {
        var c = color * StateTint;
        return c.WithAlpha(c.A * alpha);
    }
}
