using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>
/// The pieces the menu and the windows are built from: labels, rounded panels, pill buttons, dim
/// backdrops and their transitions, in one palette. Sizes are reference units of the 1080 x 1920
/// canvas; text stays at 28 and above so that it reads at half size in a 540 x 960 window.
/// </summary>
public static class UiKit
{
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Ink = Color.FromHex("#0E131B");
    public static readonly Color Paper = Color.FromHex("#E8EEF7");
    public static readonly Color Muted = Color.FromHex("#8FA3BF");
    public static readonly Color Crystal = Color.FromHex("#5CE1E6");
    public static readonly Color Green = Color.FromHex("#4CD07D");
    public static readonly Color Red = Color.FromHex("#FF6B6B");
    public static readonly Color Orange = Color.FromHex("#FF9F43");
    public static readonly Color Slate = Color.FromHex("#3B4A61");
    public static readonly Color PanelFrame = Color.FromHex("#2A3648");
    public static readonly Color PanelBack = Color.FromHex("#161E2B");
    public static readonly Color Well = Color.FromHex("#0F1520");

    /// <summary>The diamond drawn for crystals.</summary>
    public const string CrystalGlyph = "\u2666";

    public static Text Label(SceneObject parent, string name, string value, float size, Color color, UiAlignment alignment = UiAlignment.MiddleCenter)
    {
        var text = Ui.Create<Text>(name, parent);
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }

    /// <summary>A label kept on one line: counters, captions and numbers that must never break.</summary>
    public static Text Line(SceneObject parent, string name, string value, float size, Color color, UiAlignment alignment = UiAlignment.MiddleCenter)
    {
        var text = Label(parent, name, value, size, color, alignment);
        text.Wrap = false;
        return text;
    }

    public static Image Box(SceneObject parent, string name, Color color, float radius, bool raycast = false)
    {
        var image = Ui.Create<Image>(name, parent);
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>Reference units a panel keeps free of the canvas's top and bottom when it must shrink to fit.</summary>
    public const float PanelMargin = 40f;

    /// <summary>
    /// A framed rounded panel of <paramref name="size"/> centred at <paramref name="at"/>; returns
    /// its inner area. It sits in a holder that shrinks it when the canvas is too short for it.
    /// </summary>
    public static RectTransform Panel(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var holder = Ui.CreateRect(name + " Fit", parent);
        holder.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at, size);
        var fit = holder.SceneObject.AddComponent<FitHeight>();
        fit.height = size.Y + 2f * System.MathF.Abs(at.Y);
        fit.margin = PanelMargin;
        var frame = Box(holder.SceneObject, name, PanelFrame, 48f, raycast: true);
        frame.RectTransform.Stretch();
        var inner = Box(frame.SceneObject, "Inner", PanelBack, 42f);
        inner.RectTransform.Stretch(6f, 6f, 6f, 6f);
        return inner.RectTransform;
    }

    /// <summary>A pill button with a centred caption; <paramref name="onClick"/> runs on a click.</summary>
    public static Button PillButton(SceneObject parent, string name, string caption, Vector2 at, Vector2 size, Color face, Color ink, System.Action onClick)
    {
        var image = Box(parent, name, face, size.Y * 0.5f, raycast: true);
        image.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at, size);
        var shade = Box(image.SceneObject, "Shade", new Color(0f, 0f, 0f, 0.18f), size.Y * 0.5f);
        shade.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, size.Y * 0.22f));
        var label = Label(image.SceneObject, "Label", caption, size.Y * 0.42f, ink);
        label.RectTransform.Stretch();
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A full-screen dim layer that takes every click under a window.</summary>
    public static Image Backdrop(SceneObject parent, Color color)
    {
        var back = Box(parent, "Backdrop", color, 0f, raycast: true);
        back.RectTransform.Stretch();
        return back;
    }

    /// <summary>A window's root: stretched over the canvas, inactive until shown.</summary>
    public static RectTransform WindowRoot(SceneObject root)
    {
        root.Layer = Layers.UI;
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>Each showing of the window at <paramref name="root"/> fades its backdrop in and pops its panel open.</summary>
    public static void OpenAnimation(SceneObject root, Image backdrop, SceneObject panel)
    {
        var fade = Fade(backdrop.SceneObject, 0.2f, openByDefault: false);
        var pop = Pop(panel, openByDefault: false);
        pop.transitionTime = 0.3f;
        root.AddComponent(new OpenTransition { switchers = new Switcher[] { fade, pop } });
    }

    /// <summary>Fades <paramref name="o"/> through a group of its own, on real time.</summary>
    public static SwitchAlpha Fade(SceneObject o, float seconds, bool openByDefault)
    {
        var group = o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
        var fade = o.AddComponent<SwitchAlpha>();
        fade.canvasGroup = group;
        fade.transitionTime = seconds;
        fade.openByDefault = openByDefault;
        fade.ease = Ease.OutQuad;
        fade.setUpdate = true;
        return fade;
    }

    /// <summary>Slides a rectangle between its open place and <paramref name="closed"/>, on real time.</summary>
    public static SwitchPosition Slide(RectTransform rect, Vector2 closed)
    {
        var slide = rect.SceneObject.AddComponent<SwitchPosition>();
        slide.mode = Switcher.TransformMode.UiRect;
        slide.openValue = new Vector3(rect.AnchoredPosition, 0f);
        slide.closeValue = new Vector3(closed, 0f);
        slide.openByDefault = true;
        slide.ease = Ease.OutCubic;
        slide.setUpdate = true;
        return slide;
    }

    /// <summary>Scales an object between 1 and nothing, on real time.</summary>
    public static SwitchScale Pop(SceneObject o, bool openByDefault)
    {
        var pop = o.AddComponent<SwitchScale>();
        pop.openValue = 1f;
        pop.closeValue = 0f;
        pop.openByDefault = openByDefault;
        pop.ease = Ease.OutBack;
        pop.setUpdate = true;
        pop.automaticEnableOnOpen = false;
        return pop;
    }
}
