namespace Swarmline.Game.Boosters;

/// <summary>Heals the turret over time.</summary>
public sealed class RegenNode : TickingBooster
{
    /// <summary>Hit points healed per second of game time.</summary>
    public float healPerSecond = 5f;
}
