namespace Swarmline.Balance;

/// <summary>One level index of the report, over all its runs.</summary>
/// <param name="Level">The level index, 0 to 24.</param>
/// <param name="Location">The location, from 1.</param>
/// <param name="WinRate">Share of runs won, 0 to 1.</param>
/// <param name="MedianSeconds">Median game time of all runs, lost ones included.</param>
/// <param name="MedianStationHp">Median station hit points left, 0 for a lost run.</param>
/// <param name="MostDamage">The kind most often named as the one that took most of the station's hit points, or "none".</param>
public sealed record BalanceRow(int Level, int Location, int Runs, int Wins, double WinRate, double MedianSeconds, double MedianStationHp, string MostDamage)
{
    /// <summary>The last level of a location, the one that ends with bosses.</summary>
    public bool IsBossLevel => (Level + 1) % Swarmline.Game.Flow.GameManager.LevelsPerLocation == 0;
}
