using System;
using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Lowers the damage the turret takes.</summary>
public sealed class ArmorPlating : StatBooster
{
    private const string Key = "incomingDamageMult";

    /// <summary>Factor on incoming damage; each stack takes a step off, never below 0.001.</summary>
    public float incomingDamageMult = 0.75f;

    public override void SaveDefaultValues() => basicValues[Key] = incomingDamageMult;

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        incomingDamageMult = Math.Max(incomingDamageMult - GetStep(Key), MinFactor);
        ReapplyToOwner();
    }

    public override void ApplyStatChanges(TurretBase turret)
    {
        if (turret.stats is { } s)
        {
            s.IncomingDamageMult.BasicValue = incomingDamageMult * s.IncomingDamageMult.PrimaryValue;
        }
    }
}
