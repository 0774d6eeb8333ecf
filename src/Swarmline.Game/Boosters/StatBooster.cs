namespace Swarmline.Game.Boosters;

/// <summary>A booster that sets turret stats from their designer values.</summary>
public abstract class StatBooster : BoosterCardConfig
{
}
