using System.Numerics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Progression;

/// <summary>The pop a bought thing gives: it grows at once and settles back, on real time.</summary>
public static class Pulse
{
    /// <summary>Real seconds the settle takes.</summary>
    public const float Seconds = 0.3f;

    public const float Peak = 1.25f;

    public static void Play(Component? target)
    {
        if (target is null)
        {
            return;
        }

        var t = target.Transform;
        Tween.KillAll(t);
        t.LocalScale = new Vector3(Peak);
        t.TweenLocalScale(1f, Seconds).SetEase(Ease.OutBack).SetRealTime().SetTarget(t);
    }
}
