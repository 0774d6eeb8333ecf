using System.Numerics;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.UI;

namespace Swarmline.Platform.Tweening;

/// <summary>Tweens of interface, drawing and audio values, each bound to what it animates. None of them allocates.</summary>
public static class ComponentTweens
{
    /// <summary>Group alpha, 0..1.</summary>
    public static Tween TweenAlpha(this CanvasGroup g, float to, float duration) =>
        Tween.To(g, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, to, duration);

    public static Tween TweenAnchoredPosition(this RectTransform r, Vector2 to, float duration) =>
        Tween.To(r, static o => ((RectTransform)o).AnchoredPosition, static (o, v) => ((RectTransform)o).AnchoredPosition = v, to, duration);

    public static Tween TweenSizeDelta(this RectTransform r, Vector2 to, float duration) =>
        Tween.To(r, static o => ((RectTransform)o).SizeDelta, static (o, v) => ((RectTransform)o).SizeDelta = v, to, duration);

    /// <summary>Colour of an image or a text.</summary>
    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tween.To(g, static o => ((Graphic)o).Color, static (o, v) => ((Graphic)o).Color = v, to, duration);

    /// <summary>Only the alpha of an image or a text.</summary>
    public static Tween TweenFade(this Graphic g, float to, float duration) =>
        Tween.To(g, static o => ((Graphic)o).Color.A, static (o, v) => ((Graphic)o).Color = ((Graphic)o).Color.WithAlpha(v), to, duration);

    public static Tween TweenColor(this Material m, Color to, float duration) =>
        Tween.To(m, static o => ((Material)o).Color, static (o, v) => ((Material)o).Color = v, to, duration);

    public static Tween TweenEmission(this Material m, Color to, float duration) =>
        Tween.To(m, static o => ((Material)o).Emission, static (o, v) => ((Material)o).Emission = v, to, duration);

    public static Tween TweenColor(this SpriteRenderer s, Color to, float duration) =>
        Tween.To(s, static o => ((SpriteRenderer)o).Color, static (o, v) => ((SpriteRenderer)o).Color = v, to, duration);

    /// <summary>Volume of the source's main clip and one-shots, 0..1.</summary>
    public static Tween TweenVolume(this AudioSource s, float to, float duration) =>
        Tween.To(s, static o => ((AudioSource)o).Volume, static (o, v) => ((AudioSource)o).Volume = v, to, duration);
}
