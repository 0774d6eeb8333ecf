using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>Fades a UI group, or without one a group of scene sprites, between two alphas.</summary>
public sealed class SwitchAlpha : Switcher
{
    public float openValue = 1f;

    public float closeValue;

    /// <summary>The UI group whose alpha is faded.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Faded when there is no UI group.</summary>
    public SpriteGroupAlpha? spriteGroup;

    /// <summary>Activates the object at once, then fades in.</summary>
    public override Tween Open(float delay)
    {
        SceneObject.SetActive(true);
        return FadeTo(openValue, delay);
    }

    public override Tween Close(float delay) => FadeTo(closeValue, delay);

    protected override void SetResetValue(bool open)
    {
        var value = open ? openValue : closeValue;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = value;
        }
        else if (spriteGroup is not null)
        {
            spriteGroup.alpha = value;
        }
    }

    private Tween FadeTo(float value, float delay)
    {
        if (canvasGroup is not null)
        {
            return Configure(canvasGroup.TweenAlpha(value, transitionTime), delay);
        }

        if (spriteGroup is not null)
        {
            return Configure(
                Tween.To(spriteGroup, static o => ((SpriteGroupAlpha)o).alpha, static (o, v) => ((SpriteGroupAlpha)o).alpha = v, value, transitionTime),
                delay);
        }

        return default;
    }
}
