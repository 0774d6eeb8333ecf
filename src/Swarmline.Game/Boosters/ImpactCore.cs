using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Raises the turret's damage.</summary>
public sealed class ImpactCore : StatBooster
{
    private const string Key = "damageMultiplier";

    /// <summary>Factor on the designer damage; each stack adds a step.</summary>
    public float damageMultiplier = 1.2f;

    public override void SaveDefaultValues() => basicValues[Key] = damageMultiplier;

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        damageMultiplier += GetStep(Key);
        ReapplyToOwner();
    }

    public override void ApplyStatChanges(TurretBase turret)
    {
        if (turret.stats is { } s)
        {
            s.Damage.BasicValue = damageMultiplier * s.Damage.PrimaryValue;
        }
    }
}
