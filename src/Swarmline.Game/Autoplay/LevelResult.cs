using System.Globalization;
using System.Text.RegularExpressions;
using Swarmline.Game.Flow;

namespace Swarmline.Game.Autoplay;

/// <summary>What the built-in player reports of one finished level; <see cref="ToLine"/> is the line of <c>--levels</c>.</summary>
public sealed record LevelResult
{
    /// <summary>The kind named when no bug reached the station.</summary>
    public const string NoDamage = "none";

    public int LevelIndex { get; init; }

    public bool Won { get; init; }

    /// <summary>Seconds of game time from the level's start to its end.</summary>
    public double GameSeconds { get; init; }

    public int Killed { get; init; }

    public int Total { get; init; }

    /// <summary>Coins paid for kills during the level.</summary>
    public int CoinsEarned { get; init; }

    /// <summary>Station hit points at the end, never below 0.</summary>
    public float StationHp { get; init; }

    public float StationMaxHp { get; init; }

    /// <summary>Crystals held once the level's reward is paid.</summary>
    public int CrystalsAfter { get; init; }

    /// <summary>The bug kind whose hits took most of the station's hit points ("Mantis", "Mantis boss"), or <see cref="NoDamage"/>.</summary>
    public string MostDamage { get; init; } = NoDamage;

    /// <summary>Turrets standing on the grid at the end.</summary>
    public int Turrets { get; init; }

    /// <summary>Highest merge level (from 1) of those turrets; 0 without any.</summary>
    public int BestLevel { get; init; }

    public int Location => LevelIndex / GameManager.LevelsPerLocation + 1;

    private static readonly Regex LinePattern = new(
        @"^level +(\d+) \(index (\d+), location \d+, level \d+\): (won|lost) +in ([0-9.]+) s of game time; " +
        @"bugs killed (\d+)/(\d+); coins earned (\d+); station (\d+)/(\d+); crystals after (-?\d+); " +
        @"most damage by ([A-Za-z ]+); turrets (\d+), best level (\d+)$",
        RegexOptions.CultureInvariant);

    /// <summary>One line, for example "level  3 (index 2, location 1, level 3): won  in 82.9 s of game time; bugs killed 18/18; coins earned 220; station 250/250; crystals after 61; most damage by none; turrets 2, best level 2".</summary>
    public string ToLine() => string.Format(
        CultureInfo.InvariantCulture,
        "level {0,2} (index {1}, location {2}, level {3}): {4} in {5:0.0} s of game time; bugs killed {6}/{7}; coins earned {8}; station {9:0}/{10:0}; crystals after {11}; most damage by {12}; turrets {13}, best level {14}",
        LevelIndex + 1,
        LevelIndex,
        Location,
        LevelIndex % GameManager.LevelsPerLocation + 1,
        Won ? "won " : "lost",
        GameSeconds,
        Killed,
        Total,
        CoinsEarned,
        StationHp,
        StationMaxHp,
        CrystalsAfter,
        MostDamage,
        Turrets,
        BestLevel);

    /// <summary>Reads a line written by <see cref="ToLine"/>; times and hit points come back as rounded there.</summary>
    public static LevelResult? Parse(string line)
    {
        var m = LinePattern.Match(line.Trim());
        if (!m.Success)
        {
            return null;
        }

        int Int(int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        return new LevelResult
        {
            LevelIndex = Int(2),
            Won = m.Groups[3].Value == "won",
            GameSeconds = double.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture),
            Killed = Int(5),
            Total = Int(6),
            CoinsEarned = Int(7),
            StationHp = Int(8),
            StationMaxHp = Int(9),
            CrystalsAfter = Int(10),
            MostDamage = m.Groups[11].Value,
            Turrets = Int(12),
            BestLevel = Int(13),
        };
    }
}
