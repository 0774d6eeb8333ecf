using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>Flies along the projectile's own forward.</summary>
public sealed class StraightMotion : IMotionStrategy
{
    /// <summary>World units per second.</summary>
    public float speed;

    public void Tick(Transform transform) =>
        transform.Position += transform.Forward * (speed * transform.SceneObject.World.Clock.DeltaTime);
}
