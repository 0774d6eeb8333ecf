using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Platform.Tweening;

/// <summary>Colour tweens of scene drawing. None of them allocates.</summary>
public static class RenderingTweens
{
    /// <summary>A material's colour; bound to the material (it has no object to die with).</summary>
    public static Tween TweenColor(this Material m, Color to, float duration) =>
        Tween.To(m, static o => ((Material)o).Color, static (o, v) => ((Material)o).Color = v, to, duration);

    /// <summary>A sprite's colour; dies with the sprite.</summary>
    public static Tween TweenColor(this SpriteRenderer s, Color to, float duration) =>
        Tween.To(s, static o => ((SpriteRenderer)o).Color, static (o, v) => ((SpriteRenderer)o).Color = v, to, duration);

    /// <summary>A sprite's alpha alone, its red, green and blue kept.</summary>
    public static Tween TweenAlpha(this SpriteRenderer s, float to, float duration) =>
        Tween.To(s, static o => ((SpriteRenderer)o).Color.A, static (o, v) => ((SpriteRenderer)o).Color = ((SpriteRenderer)o).Color.WithAlpha(v), to, duration);
}
