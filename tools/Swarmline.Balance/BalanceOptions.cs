using System;
using Swarmline.Platform.Hosting;

namespace Swarmline.Balance;

/// <summary>What a balance report plays and where it writes.</summary>
public sealed class BalanceOptions
{
    /// <summary>Folder that receives balance.md, balance.png and the prepared saves.</summary>
    public required string Directory { get; init; }

    /// <summary>Games per level index.</summary>
    public int Runs { get; init; } = 8;

    /// <summary>The first level index played.</summary>
    public int FirstLevel { get; init; }

    /// <summary>How many level indices are played, from <see cref="FirstLevel"/>.</summary>
    public int LevelCount { get; init; } = Swarmline.Game.Flow.GameManager.TotalLevels;

    /// <summary>Games played at once; one world per thread.</summary>
    public int Parallelism { get; init; } = Environment.ProcessorCount;

    /// <summary>The game one run boots for a level index, reporting its level line to the action: what <c>--headless --autoplay --levels 1 --level N</c> boots.</summary>
    public required Func<int, Action<string>, IGame> GameFor { get; init; }

    /// <summary>Show the progress bar (off in tests).</summary>
    public bool Progress { get; init; } = true;

    /// <summary>Seconds of game time after which an unfinished game counts as lost.</summary>
    public double MaxGameSeconds { get; init; } = 20 * 60;
}
