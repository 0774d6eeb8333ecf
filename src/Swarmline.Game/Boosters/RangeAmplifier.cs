using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Widens the turret's attack radius.</summary>
public sealed class RangeAmplifier : StatBooster
{
    private const string Key = "rangeMultiplier";

    /// <summary>Factor on the designer range; each stack adds a step.</summary>
    public float rangeMultiplier = 1.2f;

    public override void SaveDefaultValues() => basicValues[Key] = rangeMultiplier;

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        rangeMultiplier += GetStep(Key);
        ReapplyToOwner();
    }

    public override void ApplyStatChanges(TurretBase turret)
    {
        if (turret.stats is { } s)
        {
            s.Range.BasicValue = rangeMultiplier * s.Range.PrimaryValue;
        }
    }
}
