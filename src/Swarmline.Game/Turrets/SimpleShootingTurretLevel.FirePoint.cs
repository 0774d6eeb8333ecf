using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

public sealed partial class SimpleShootingTurretLevel
{
    /// <summary>Where a projectile starts (position and forward), the flash played there and the part that recoils.</summary>
    public sealed class FirePoint
    {
        public Transform Point = null!;

        public ParticleEmitter? MuzzleFlash;

        /// <summary>The part thrown back when this point fires; may be absent.</summary>
        public Recoil? Kick;
    }
}
