/*
 * Snapshots each stat's BasicValue into PrimaryValue; called after boosting, it would make a 10
 * raised to 15 the new base.
 */
namespace Swarmline.Game.Config;

public static class StatsExtensions
{
    /// <summary>Captures every stat's base as the value boosters scale from.</summary>
    public static void SetAllPrimaryValues(this TurretCardConfigBase.Stats stats)
    {
        // A stat left out here keeps its earlier PrimaryValue, 0 unless loaded or copied.
        stats.Damage.SetPrimaryValue();
        stats.PauseBeetwenAttacks.SetPrimaryValue();
        stats.Hp.SetPrimaryValue();
        stats.Range.SetPrimaryValue();
        stats.TargetsAmount.SetPrimaryValue();
        stats.IncomingDamageMult.SetPrimaryValue();
        stats.AttacksInBurst.SetPrimaryValue();
        stats.AdditionalCoinsPerKill.SetPrimaryValue();
    }
}
