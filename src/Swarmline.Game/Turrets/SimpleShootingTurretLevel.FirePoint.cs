using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

public sealed partial class SimpleShootingTurretLevel
{
    /// <summary>Where a projectile starts (position and forward) and the flash played there.</summary>
    public sealed class FirePoint
    {
        public Transform Point = null!;

        public ParticleEmitter? MuzzleFlash;
    }
}
