using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// A switcher that changes its object's transform in the space its <see cref="mode"/> names: the
/// scene, or a UI rectangle (without one, nothing changes). A mode outside the two warns and starts nothing.
/// </summary>
public abstract class TransformSwitcher : Switcher
{
    public TransformMode mode = TransformMode.Spatial;

    private RectTransform? rect;

    private RectTransform? Rect => rect ??= GetComponent<RectTransform>();

    protected sealed override void SetResetValue(bool open)
    {
        switch (mode)
        {
            case TransformMode.Spatial:
                SetSpatial(open);
                break;
            case TransformMode.UiRect when Rect is { } r:
                SetRect(r, open);
                break;
            case TransformMode.UiRect:
                break;
            default:
                Log.Warning("Unsupported mode");
                break;
        }
    }

    /// <summary>The transition towards the open or the closed value, in the mode's space.</summary>
    protected Tween TransitionTo(bool open, float delay)
    {
        switch (mode)
        {
            case TransformMode.Spatial:
                return Configure(TweenSpatial(open), delay);
            case TransformMode.UiRect when Rect is { } r:
                return Configure(TweenRect(r, open), delay);
            case TransformMode.UiRect:
                return default;
            default:
                Log.Warning("Unsupported mode");
                return default;
        }
    }

    protected abstract void SetSpatial(bool open);

    protected abstract void SetRect(RectTransform rect, bool open);

    protected abstract Tween TweenSpatial(bool open);

    protected abstract Tween TweenRect(RectTransform rect, bool open);
}
