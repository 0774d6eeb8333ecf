namespace Swarmline.Game.Boosters;

/// <summary>Raises the turret's damage.</summary>
public sealed class ImpactCore : FactorStatBooster
{
    /// <summary>Factor on the designer damage; each stack adds a step.</summary>
    public float damageMultiplier = 1.2f;

    public ImpactCore()
        : base("damageMultiplier", "Damage", static s => s.Damage, lowers: false)
    {
    }

    public override float Factor
    {
        get => damageMultiplier;
        set => damageMultiplier = value;
    }
}
