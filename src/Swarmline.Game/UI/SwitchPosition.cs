using System.Numerics;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>Moves its object between two points: a world position, or a UI rectangle's anchored position (x and y).</summary>
public sealed class SwitchPosition : TransformSwitcher
{
    public Vector3 openValue;

    public Vector3 closeValue;

    /// <summary>Activates the object at once, then moves.</summary>
    public override Tween Open(float delay)
    {
        SceneObject.SetActive(true);
        return TransitionTo(true, delay);
    }

    public override Tween Close(float delay) => TransitionTo(false, delay);

    protected override void SetSpatial(bool open) => Transform.LocalPosition = Value(open);

    protected override void SetRect(RectTransform rect, bool open) => rect.AnchoredPosition = Flat(Value(open));

    protected override Tween TweenSpatial(bool open) => Transform.TweenPosition(Value(open), transitionTime);

    protected override Tween TweenRect(RectTransform rect, bool open) => rect.TweenAnchoredPosition(Flat(Value(open)), transitionTime);

    private static Vector2 Flat(Vector3 value) => new(value.X, value.Y);

    private Vector3 Value(bool open) => open ? openValue : closeValue;
}
