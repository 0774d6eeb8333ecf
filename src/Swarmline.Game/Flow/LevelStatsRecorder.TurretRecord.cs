using Swarmline.Game.Turrets;

namespace Swarmline.Game.Flow;

public sealed partial class LevelStatsRecorder
{
    /// <summary>What one turret did in the level; it stays after the turret merged away or fell.</summary>
    public struct TurretRecord
    {
        public TurretBase Turret;

        /// <summary>The turret's merge level when it last hit.</summary>
        public int Level;

        /// <summary>Hit points the bugs lost to it.</summary>
        public float Damage;

        public int Kills;
    }
}
