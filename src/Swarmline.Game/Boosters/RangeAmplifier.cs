namespace Swarmline.Game.Boosters;

/// <summary>Widens the turret's attack radius.</summary>
public sealed class RangeAmplifier : StatBooster
{
    /// <summary>Factor on the designer range; each stack adds a step.</summary>
    public float rangeMultiplier = 1.2f;
}
