using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>
/// A booster that changes turret stats. Its changes are shares kept in the turret's
/// <see cref="TurretBase.Contributions"/>, scaled from the designer values, so applying or stacking
/// it again never compounds, it combines with other boosters on the same stat, and taking it off
/// removes its own share only.
/// </summary>
public abstract class StatBooster : BoosterCardConfig
{
    /// <summary>Lowest factor a shrinking parameter reaches however often it stacks.</summary>
    public const float MinFactor = 0.001f;

    public override void ApplyToTurret(TurretBase turret)
    {
        base.ApplyToTurret(turret);
        if (isStack)
        {
            return;
        }

        ApplyStatChanges(turret);
    }

    public override void RemoveFromTurret(TurretBase turret)
    {
        RemoveVfx();
        RestoreOriginalStats(turret);

        // A lower maximum takes the hit points above it too.
        if (turret.CurrentHp > turret.MaxHp)
        {
            turret.UpdateHp(turret.MaxHp);
        }
    }

    /// <summary>Takes this booster's shares off the turret's stats; what other boosters did stays.</summary>
    public void RestoreOriginalStats(TurretBase turret) => turret.Contributions.RemoveAll(this);

    /// <summary>Sets this booster's shares in the stats it changes from its current parameter.</summary>
    public abstract void ApplyStatChanges(TurretBase turret);

    /// <summary>Re-applies after a stack; the booster on the turret, not the stacked copy, runs this.</summary>
    protected void ReapplyToOwner()
    {
        if (Turret is { } owner)
        {
            ApplyStatChanges(owner);
        }
    }
}
