using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>How a projectile moves; stepped once per frame.</summary>
public interface IMotionStrategy
{
    void Tick(Transform transform);
}
