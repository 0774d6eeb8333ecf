using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>Turns towards a target, harder the closer it gets, and flies forward; stops once the target is gone.</summary>
public sealed class HomingMotion : IMotionStrategy
{
    public SceneObject? target;

    /// <summary>World units per second.</summary>
    public float speed;

    /// <summary>Turn rate; the turn share per second is this over the distance to the target.</summary>
    public float rotationSpeed;

    /// <summary>Unused progress value kept with the rule.</summary>
    public float t = 1f;

    public void Tick(Transform transform)
    {
        if (target is null || !target.IsAlive || !target.ActiveInHierarchy)
        {
            return;
        }

        var dt = transform.SceneObject.World.Clock.DeltaTime;
        var to = target.Transform.Position - transform.Position;
        var distance = to.Length();
        if (distance > MathUtil.Epsilon)
        {
            var look = MathUtil.LookRotation(to, Vector3.UnitY);
            transform.Rotation = Quaternion.Slerp(transform.Rotation, look, MathUtil.Clamp01(dt * rotationSpeed / distance));
        }

        transform.Position += transform.Forward * (speed * dt);
    }
}
