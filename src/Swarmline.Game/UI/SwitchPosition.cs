using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>Moves its object between two points: a world position, or a UI rectangle's anchored position (x and y).</summary>
public sealed class SwitchPosition : Switcher
{
    public Vector3 openValue;

    public Vector3 closeValue;

    public TransformMode mode = TransformMode.Spatial;

    private RectTransform? rect;

    /// <summary>Activates the object at once, then moves.</summary>
    public override Tween Open(float delay)
    {
        SceneObject.SetActive(true);
        return MoveTo(openValue, delay);
    }

    public override Tween Close(float delay) => MoveTo(closeValue, delay);

    protected override void SetResetValue(bool open)
    {
        var value = open ? openValue : closeValue;
        switch (mode)
        {
            case TransformMode.Spatial:
                Transform.LocalPosition = value;
                break;
            case TransformMode.UiRect when Rect is { } r:
                r.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TransformMode.UiRect:
                break;
            default:
                Log.Warning("Unsupported mode");
                break;
        }
    }

    private RectTransform? Rect => rect ??= GetComponent<RectTransform>();

    private Tween MoveTo(Vector3 value, float delay)
    {
        switch (mode)
        {
            case TransformMode.Spatial:
                return Configure(Transform.TweenPosition(value, transitionTime), delay);
            case TransformMode.UiRect when Rect is { } r:
                return Configure(r.TweenAnchoredPosition(new Vector2(value.X, value.Y), transitionTime), delay);
            case TransformMode.UiRect:
                return default;
            default:
                Log.Warning("Unsupported mode");
                return default;
        }
    }
}
