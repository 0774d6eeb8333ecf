using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Raises the turret's hit points.</summary>
public sealed class ArmorMatrix : StatBooster
{
    private const string Key = "hpMultiplier";

    /// <summary>Factor on the designer hit points; each stack adds a tenth of the first value.</summary>
    public float hpMultiplier = 1.2f;

    public override void SaveDefaultValues() => basicValues[Key] = hpMultiplier;

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        hpMultiplier += GetStep(Key);
        ReapplyToOwner();
    }

    /// <summary>The new maximum, and the turret repaired to it.</summary>
    public override void ApplyStatChanges(TurretBase turret)
    {
        if (turret.stats is { } s)
        {
            s.Hp.BasicValue = hpMultiplier * s.Hp.PrimaryValue;
            turret.UpdateHp(turret.MaxHp);
        }
    }
}
