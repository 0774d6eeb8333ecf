namespace Swarmline.Game.Boosters;

/// <summary>Extra coins for each kill by the turret.</summary>
public sealed class ProfitChip : StatBooster
{
    /// <summary>Coins added per kill; each stack adds 1.</summary>
    public int addProfit = 1;
}
