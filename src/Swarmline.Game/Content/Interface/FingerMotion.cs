using System;
using System.Numerics;
using Swarmline.Platform.Animation;

namespace Swarmline.Game.Content.Interface;

/// <summary>The tutorial hand's poses: it scales about its fingertip, from <see cref="From"/> to <see cref="To"/> over the state, or back and forth on a loop.</summary>
public sealed class FingerMotion : IAnimationMotion
{
    public float From { get; init; } = 1f;

    public float To { get; init; } = 1f;

    /// <summary>Goes to <see cref="To"/> and back once per cycle instead of stopping there.</summary>
    public bool PingPong { get; init; }

    public void Apply(Animator animator, float time, float normalizedTime)
    {
        var t = PingPong
            ? 0.5f - 0.5f * MathF.Cos(normalizedTime * MathF.Tau)
            : Math.Clamp(normalizedTime, 0f, 1f);
        var s = From + (To - From) * (1f - (1f - t) * (1f - t));
        animator.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
