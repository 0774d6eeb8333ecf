using Newtonsoft.Json;
using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>
/// A booster that sets turret stats from their designer values (<c>PrimaryValue</c>), so applying
/// or stacking it again never compounds.
/// </summary>
public abstract class StatBooster : BoosterCardConfig
{
    /// <summary>Lowest factor a shrinking parameter reaches however often it stacks.</summary>
    protected const float MinFactor = 0.001f;

    [JsonIgnore]
    public float? originalDamage;

    [JsonIgnore]
    public float? originalRange;

    [JsonIgnore]
    public float? originalFireRate;

    [JsonIgnore]
    public float? originalHp;

    public override void ApplyToTurret(TurretBase turret)
    {
        base.ApplyToTurret(turret);
        if (isStack)
        {
            return;
        }

        SaveOriginalStats(turret);
        ApplyStatChanges(turret);
    }

    public override void RemoveFromTurret(TurretBase turret)
    {
        RemoveVfx();
        RestoreOriginalStats(turret);
    }

    public void SaveOriginalStats(TurretBase turret)
    {
        if (turret.stats is not { } s)
        {
            return;
        }

        originalDamage = s.Damage.PrimaryValue;
        originalRange = s.Range.PrimaryValue;
        originalFireRate = s.PauseBeetwenAttacks.PrimaryValue;
        originalHp = s.Hp.PrimaryValue;
    }

    /// <summary>Puts back the four levelled stats; the burst, incoming-damage and coin stats stay as they are.</summary>
    public void RestoreOriginalStats(TurretBase turret)
    {
        if (turret.stats is not { } s)
        {
            return;
        }

        if (originalDamage is { } damage)
        {
            s.Damage.BasicValue = damage;
        }

        if (originalRange is { } range)
        {
            s.Range.BasicValue = range;
        }

        if (originalFireRate is { } pause)
        {
            s.PauseBeetwenAttacks.BasicValue = pause;
        }

        if (originalHp is { } hp)
        {
            s.Hp.BasicValue = hp;
        }
    }

    /// <summary>Sets the stats this kind changes from their designer values and its current parameter.</summary>
    public abstract void ApplyStatChanges(TurretBase turret);

    /// <summary>Re-applies after a stack; the booster on the turret, not the stacked copy, runs this.</summary>
    protected void ReapplyToOwner()
    {
        if (Turret is { } owner)
        {
            ApplyStatChanges(owner);
        }
    }

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        originalDamage = null;
        originalRange = null;
        originalFireRate = null;
        originalHp = null;
    }
}
