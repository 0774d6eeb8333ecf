using System.Numerics;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>Scales its object between two sizes: the local scale on all axes, or a UI rectangle's width and height.</summary>
public sealed class SwitchScale : TransformSwitcher
{
    /// <summary>Local scale on all three axes when open.</summary>
    public float openValue = 1f;

    public float closeValue;

    /// <summary>Rectangle size (x, y) when open, in UI mode.</summary>
    public Vector3 vectorOpenValue;

    public Vector3 vectorCloseValue;

    /// <summary>Opening activates the object.</summary>
    public bool automaticEnableOnOpen = true;

    public override Tween Open(float delay)
    {
        if (automaticEnableOnOpen)
        {
            SceneObject.SetActive(true);
        }

        return TransitionTo(true, delay);
    }

    public override Tween Close(float delay) => TransitionTo(false, delay);

    protected override void SetSpatial(bool open) => Transform.LocalScale = new Vector3(Uniform(open));

    protected override void SetRect(RectTransform rect, bool open) => rect.Size = Size(open);

    protected override Tween TweenSpatial(bool open) => Transform.TweenLocalScale(Uniform(open), transitionTime);

    protected override Tween TweenRect(RectTransform rect, bool open) => rect.TweenSize(Size(open), transitionTime);

    private float Uniform(bool open) => open ? openValue : closeValue;

    private Vector2 Size(bool open)
    {
        var size = open ? vectorOpenValue : vectorCloseValue;
        return new Vector2(size.X, size.Y);
    }
}
