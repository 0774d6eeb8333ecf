namespace Swarmline.Platform.Tweening;

/// <summary>What a tween animates, which fixes how its getter and setter are read.</summary>
internal enum TweenValue
{
    None,
    Float,
    Vector2,
    Vector3,
    Quaternion,
    Euler,
    Color,
}
