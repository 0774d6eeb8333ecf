namespace Swarmline.Game.Boosters;

/// <summary>Raises the turret's damage.</summary>
public sealed class ImpactCore : StatBooster
{
    /// <summary>Factor on the designer damage; each stack adds a step.</summary>
    public float damageMultiplier = 1.2f;
}
