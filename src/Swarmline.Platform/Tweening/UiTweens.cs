using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.UI;

namespace Swarmline.Platform.Tweening;

/// <summary>Tweens of interface elements, each bound to its element (they die with it). None of them allocates.</summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this CanvasGroup g, float to, float duration) =>
        Tween.To(g, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, to, duration);

    /// <summary>Colour of an image or a text.</summary>
    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tween.To(g, static o => ((Graphic)o).Color, static (o, v) => ((Graphic)o).Color = v, to, duration);

    /// <summary>Alpha of an image's or a text's colour, its red, green and blue kept.</summary>
    public static Tween TweenAlpha(this Graphic g, float to, float duration) =>
        Tween.To(g, static o => ((Graphic)o).Color.A, static (o, v) => ((Graphic)o).Color = ((Graphic)o).Color.WithAlpha(v), to, duration);

    /// <summary>Anchored position, in reference units.</summary>
    public static Tween TweenAnchoredPosition(this RectTransform r, Vector2 to, float duration) =>
        Tween.To(r, static o => ((RectTransform)o).AnchoredPosition, static (o, v) => ((RectTransform)o).AnchoredPosition = v, to, duration);

    /// <summary>Width and height, in reference units (the anchors stay).</summary>
    public static Tween TweenSize(this RectTransform r, Vector2 to, float duration) =>
        Tween.To(r, static o => ((RectTransform)o).Size, static (o, v) => ((RectTransform)o).Size = v, to, duration);

    /// <summary>Share of a filled image that shows, 0..1.</summary>
    public static Tween TweenFillAmount(this Image i, float to, float duration) =>
        Tween.To(i, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v, to, duration);
}
