namespace Swarmline.Game.Boosters;

/// <summary>A hit may kill the enemy outright.</summary>
public sealed class EliminationChip : BoosterCardConfig
{
    /// <summary>Chance per hit, 0 to 1.</summary>
    public float killChance = 0.1f;

    public override void SaveDefaultValues() => basicValues["killChance"] = killChance;
}
