namespace Swarmline.Game.Boosters;

/// <summary>Heals the turret on every kill.</summary>
public sealed class SelfRepairChip : BoosterCardConfig
{
    /// <summary>Percent of the turret's maximum hit points healed per kill.</summary>
    public float healHpPercentage = 5f;

    public override void SaveDefaultValues() => basicValues["healHpPercentage"] = healHpPercentage;
}
