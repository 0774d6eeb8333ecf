using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

public sealed partial class LaserTurretLevel
{
    /// <summary>The beam's parts: shown together while the laser fires.</summary>
    public sealed class LaserSetUp
    {
        /// <summary>Parent of the beam's parts; active only while an attack runs.</summary>
        public SceneObject? generalParent;

        /// <summary>Sparks where the beam meets its aimed target.</summary>
        public ParticleEmitter? hitFx;

        /// <summary>The beam: from the muzzle through every current target in turn.</summary>
        public LineRenderer? line;

        public ParticleEmitter? muzzleFlash;
    }
}
