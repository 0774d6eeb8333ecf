using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tweening;

/// <summary>Tweens of a transform, bound to it (they die with its object). None of them allocates.</summary>
public static class TransformTweens
{
    /// <summary>World position.</summary>
    public static Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, to, duration);

    public static Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, to, duration);

    /// <summary>World rotation, along the shortest path.</summary>
    public static Tween TweenRotation(this Transform t, Quaternion to, float duration) =>
        Tween.To(t, static o => ((Transform)o).Rotation, static (o, v) => ((Transform)o).Rotation = v, to, duration);

    /// <summary>Local rotation, along the shortest path.</summary>
    public static Tween TweenLocalRotation(this Transform t, Quaternion to, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalRotation, static (o, v) => ((Transform)o).LocalRotation = v, to, duration);

    /// <summary>Local rotation by Euler angles in degrees (see <see cref="Tween.ToEuler(System.Func{Quaternion}, System.Action{Quaternion}, Vector3, float)"/>).</summary>
    public static Tween TweenLocalEulerAngles(this Transform t, Vector3 toDegrees, float duration) =>
        Tween.ToEuler(t, static o => ((Transform)o).LocalRotation, static (o, v) => ((Transform)o).LocalRotation = v, toDegrees, duration);

    public static Tween TweenLocalScale(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, to, duration);

    /// <summary>The same scale on all three axes.</summary>
    public static Tween TweenLocalScale(this Transform t, float to, float duration) => TweenLocalScale(t, new Vector3(to), duration);
}
