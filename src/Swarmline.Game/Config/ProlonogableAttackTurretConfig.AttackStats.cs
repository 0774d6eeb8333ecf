namespace Swarmline.Game.Config;

public sealed partial class ProlonogableAttackTurretConfig
{
    /// <summary>The two stats of a prolonged attack; both scale from their own base.</summary>
    public sealed class AttackStats
    {
        /// <summary>Seconds one attack lasts.</summary>
        public TurretCardConfigBase.Stat AttackTime = new();

        /// <summary>Seconds between damage ticks during an attack.</summary>
        public TurretCardConfigBase.Stat DamageDealingFreqency = new();

        public AttackStats Copy() => new()
        {
            AttackTime = AttackTime.Copy(),
            DamageDealingFreqency = DamageDealingFreqency.Copy(),
        };
    }
}
