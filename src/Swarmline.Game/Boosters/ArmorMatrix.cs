namespace Swarmline.Game.Boosters;

/// <summary>Raises the turret's hit points.</summary>
public sealed class ArmorMatrix : StatBooster
{
    /// <summary>Factor on the designer hit points; each stack adds a tenth of the first value.</summary>
    public float hpMultiplier = 1.2f;
}
