namespace Swarmline.Game.Boosters;

/// <summary>A booster that acts on its turret every frame.</summary>
public abstract class TickingBooster : BoosterCardConfig
{
}
