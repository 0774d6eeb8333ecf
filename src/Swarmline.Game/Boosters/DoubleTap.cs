using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>More shots per burst, or more damage for turrets without bursts.</summary>
public sealed class DoubleTap : StatBooster
{
    /// <summary>Factor on shots per burst (or damage); each stack adds 1.</summary>
    public int attacksMult = 2;

    /// <summary>The factor steps by whole shots, so nothing is recorded.</summary>
    public override void SaveDefaultValues()
    {
    }

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        attacksMult++;
        ReapplyToOwner();
    }

    public override void ApplyStatChanges(TurretBase turret)
    {
        if (turret.stats is { } s)
        {
            turret.Contributions.Set(this, turret is SimpleShootingTurret ? s.AttacksInBurst : s.Damage, attacksMult);
        }
    }
}
