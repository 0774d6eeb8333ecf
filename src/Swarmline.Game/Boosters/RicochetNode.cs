namespace Swarmline.Game.Boosters;

/// <summary>Attacks jump on to the nearest other enemy.</summary>
public sealed class RicochetNode : BoosterCardConfig
{
    /// <summary>World units searched around the enemy hit.</summary>
    public float ricochetRadius = 4f;

    /// <summary>Jumps per shot, and targets added per hit for laser and tesla; each stack adds 1.</summary>
    public int maxRicochetCount = 1;

    /// <summary>The jump count steps by whole jumps, so nothing is recorded.</summary>
    public override void SaveDefaultValues()
    {
    }
}
