namespace Swarmline.Game.Boosters;

/// <summary>Widens the turret's attack radius.</summary>
public sealed class RangeAmplifier : FactorStatBooster
{
    /// <summary>Factor on the designer range; each stack adds a step.</summary>
    public float rangeMultiplier = 1.2f;

    public RangeAmplifier()
        : base("rangeMultiplier", "Range", static s => s.Range, lowers: false)
    {
    }

    public override float Factor
    {
        get => rangeMultiplier;
        set => rangeMultiplier = value;
    }
}
