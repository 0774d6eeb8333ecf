using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Extra coins for each kill by the turret.</summary>
public sealed class ProfitChip : StatBooster
{
    /// <summary>Coins added per kill; each stack adds 1.</summary>
    public int addProfit = 1;

    /// <summary>The bonus steps by whole coins, so nothing is recorded.</summary>
    public override void SaveDefaultValues()
    {
    }

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        addProfit++;
        ReapplyToOwner();
    }

    public override void ApplyStatChanges(TurretBase turret)
    {
        if (turret.stats is { } s)
        {
            turret.Contributions.Set(this, s.AdditionalCoinsPerKill, bonus: addProfit);
        }
    }
}
