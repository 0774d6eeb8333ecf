using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>Raises the turret's hit points and repairs it to the new maximum.</summary>
public sealed class ArmorMatrix : FactorStatBooster
{
    /// <summary>Factor on the designer hit points; each stack adds a tenth of the first value.</summary>
    public float hpMultiplier = 1.2f;

    public ArmorMatrix()
        : base("hpMultiplier", "Hit points", static s => s.Hp, lowers: false)
    {
    }

    public override float Factor
    {
        get => hpMultiplier;
        set => hpMultiplier = value;
    }

    public override void ApplyStatChanges(TurretBase turret)
    {
        base.ApplyStatChanges(turret);
        turret.UpdateHp(turret.MaxHp);
    }
}
