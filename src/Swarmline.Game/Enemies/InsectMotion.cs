using System;
using Swarmline.Platform.Animation;

namespace Swarmline.Game.Enemies;

/// <summary>The motions of the insect controller's states, posing the object's <see cref="InsectRig"/>.</summary>
public sealed class InsectMotion : IAnimationMotion
{
    private readonly Kind kind;

    private InsectMotion(Kind kind) => this.kind = kind;

    private enum Kind
    {
        Walk,
        Rest,
        Attack,
        Damage,
    }

    /// <summary>Legs swing one full step per cycle of the state.</summary>
    public static InsectMotion Walk { get; } = new(Kind.Walk);

    /// <summary>Strikers and body at rest.</summary>
    public static InsectMotion Rest { get; } = new(Kind.Rest);

    /// <summary>Strikers snap to their strike pose, hold, and fold back; the body lunges with them.</summary>
    public static InsectMotion Attack { get; } = new(Kind.Attack);

    /// <summary>The body recoils and squashes, then recovers.</summary>
    public static InsectMotion Damage { get; } = new(Kind.Damage);

    public void Apply(Animator animator, float time, float normalizedTime)
    {
        // Found once per animator, not on every frame of every layer.
        var rig = animator.MotionTarget as InsectRig;
        if (rig is null)
        {
            rig = animator.SceneObject.GetComponent<InsectRig>();
            if (rig is null)
            {
                return;
            }

            animator.MotionTarget = rig;
        }

        switch (kind)
        {
            case Kind.Walk:
                rig.PoseWalk(normalizedTime);
                break;
            case Kind.Rest:
                rig.PoseAction(0f, 0f);
                break;
            case Kind.Attack:
                rig.PoseAction(StrikeCurve(normalizedTime), 0f);
                break;
            default:
                // sin(πt), half a turn of the shared sine table: a flinch is at most a third of a percent off.
                rig.PoseAction(0f, WingTable.Pulse(0.5f * Math.Clamp(normalizedTime, 0f, 1f)));
                break;
        }
    }

    /// <summary>0 to 1 fast (eased out) over the first 30 %, held to 50 %, back to 0 by the end.</summary>
    public static float StrikeCurve(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t < 0.3f)
        {
            var u = 1f - t / 0.3f;
            return 1f - u * u;
        }

        return t < 0.5f ? 1f : 1f - (t - 0.5f) / 0.5f;
    }
}
