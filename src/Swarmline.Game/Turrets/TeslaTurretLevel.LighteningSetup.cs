using System.Collections.Generic;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Turrets;

public sealed partial class TeslaTurretLevel
{
    /// <summary>One bolt per jump of a strike, used in order; the coil's spark at the top.</summary>
    public sealed class LighteningSetup
    {
        public List<LighteningScript> Lightenings = new();

        public ParticleEmitter? MuzzleFlash;
    }
}
