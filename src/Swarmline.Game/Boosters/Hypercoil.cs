using System;
using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Shortens the pause between attacks.</summary>
public sealed class Hypercoil : StatBooster
{
    private const string Key = "pauseBeetwenAttacks";

    /// <summary>Factor on the pause between attacks; each stack takes a step off, never below 0.001.</summary>
    public float pauseBeetwenAttacksMultiplier = 0.5f;

    public override void SaveDefaultValues() => basicValues[Key] = pauseBeetwenAttacksMultiplier;

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        pauseBeetwenAttacksMultiplier = Math.Max(pauseBeetwenAttacksMultiplier - GetStep(Key), MinFactor);
        ReapplyToOwner();
    }

    public override void ApplyStatChanges(TurretBase turret)
    {
        if (turret.stats is { } s)
        {
            s.PauseBeetwenAttacks.BasicValue = pauseBeetwenAttacksMultiplier * s.PauseBeetwenAttacks.PrimaryValue;
        }
    }
}
