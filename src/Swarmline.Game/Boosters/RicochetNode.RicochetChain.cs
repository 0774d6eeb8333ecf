using System.Collections.Generic;
using Swarmline.Game.Combat;

namespace Swarmline.Game.Boosters;

public sealed partial class RicochetNode
{
    /// <summary>The jumps of one shot: how many were fired and the projectiles that may still jump.</summary>
    public sealed class RicochetChain
    {
        /// <summary>Jumps made so far.</summary>
        public int count;

        public readonly List<ProjectileBase> projectiles = new(4);
    }
}
