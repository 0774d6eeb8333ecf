using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>Scales its object between two sizes: the local scale on all axes, or a UI rectangle's width and height.</summary>
public sealed class SwitchScale : Switcher
{
    /// <summary>Local scale on all three axes when open.</summary>
    public float openValue = 1f;

    public float closeValue;

    /// <summary>Rectangle size (x, y) when open, in UI mode.</summary>
    public Vector3 vectorOpenValue;

    public Vector3 vectorCloseValue;

    public TransformMode mode = TransformMode.Spatial;

    /// <summary>Opening activates the object.</summary>
    public bool automaticEnableOnOpen = true;

    private RectTransform? rect;

    public override Tween Open(float delay)
    {
        if (automaticEnableOnOpen)
        {
            SceneObject.SetActive(true);
        }

        return ScaleTo(openValue, vectorOpenValue, delay);
    }

    public override Tween Close(float delay) => ScaleTo(closeValue, vectorCloseValue, delay);

    protected override void SetResetValue(bool open)
    {
        switch (mode)
        {
            case TransformMode.Spatial:
                Transform.LocalScale = new Vector3(open ? openValue : closeValue);
                break;
            case TransformMode.UiRect when Rect is { } r:
                var size = open ? vectorOpenValue : vectorCloseValue;
                r.Size = new Vector2(size.X, size.Y);
                break;
            case TransformMode.UiRect:
                break;
            default:
                Log.Warning("Unsupported mode");
                break;
        }
    }

    private RectTransform? Rect => rect ??= GetComponent<RectTransform>();

    private Tween ScaleTo(float uniform, Vector3 size, float delay)
    {
        switch (mode)
        {
            case TransformMode.Spatial:
                return Configure(Transform.TweenLocalScale(uniform, transitionTime), delay);
            case TransformMode.UiRect when Rect is { } r:
                return Configure(r.TweenSize(new Vector2(size.X, size.Y), transitionTime), delay);
            case TransformMode.UiRect:
                return default;
            default:
                Log.Warning("Unsupported mode");
                return default;
        }
    }
}
