namespace Swarmline.Game.Config;

public partial class TurretCardConfigBase
{
    /// <summary>All stats of a turret.</summary>
    public sealed class Stats
    {
        /// <summary>Damage of one hit.</summary>
        public Stat Damage = new();

        /// <summary>Seconds between attacks.</summary>
        public Stat PauseBeetwenAttacks = new();

        /// <summary>Hit points.</summary>
        public Stat Hp = new();

        /// <summary>Attack radius, world units.</summary>
        public Stat Range = new();

        /// <summary>Enemies targeted at once.</summary>
        public Stat TargetsAmount = new();

        /// <summary>Factor on damage the turret takes; read without level scaling.</summary>
        public Stat IncomingDamageMult = new() { BasicValue = 1f, LevelMultipliers = new[] { 1f, 1f, 1f } };

        /// <summary>Shots per burst.</summary>
        public Stat AttacksInBurst = new() { BasicValue = 1f, LevelMultipliers = new[] { 1f, 1f, 1f } };

        /// <summary>Coins added to each kill by this turret.</summary>
        public Stat AdditionalCoinsPerKill = new();

        /// <summary>The stat selected by <paramref name="type"/>, or none for a value outside the four.</summary>
        public Stat? Get(StatType type) => type switch
        {
            StatType.Damage => Damage,
            StatType.PauseBeetwenAttacks => PauseBeetwenAttacks,
            StatType.Hp => Hp,
            StatType.Range => Range,
            _ => null,
        };

        public Stats Copy() => new()
        {
            Damage = Damage.Copy(),
            PauseBeetwenAttacks = PauseBeetwenAttacks.Copy(),
            Hp = Hp.Copy(),
            Range = Range.Copy(),
            TargetsAmount = TargetsAmount.Copy(),
            IncomingDamageMult = IncomingDamageMult.Copy(),
            AttacksInBurst = AttacksInBurst.Copy(),
            AdditionalCoinsPerKill = AdditionalCoinsPerKill.Copy(),
        };
    }
}
