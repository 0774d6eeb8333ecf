namespace Swarmline.Game.Boosters;

/// <summary>More shots per burst, or more damage for turrets without bursts.</summary>
public sealed class DoubleTap : StatBooster
{
    /// <summary>Factor on shots per burst (or damage); each stack adds 1.</summary>
    public int attacksMult = 2;
}
