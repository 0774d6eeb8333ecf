namespace Swarmline.Balance;

/// <summary>One game of a report: a level index, the run's number and its fixed seed.</summary>
public readonly record struct BalanceJob(int Level, int Run)
{
    /// <summary>The seed of this game; fixed, so a report can be played again and each row checked on its own.</summary>
    public int Seed => (Level + 1) * 1000 + Run;
}
