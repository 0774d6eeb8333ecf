/*
 * Checks the level arithmetic and type lookup of station upgrades on grades built in memory, with
 * no game host: levels outside a track give its nearest end.
 */
using Swarmline.Game.Progression;
using Xunit;

namespace Swarmline.Game.Tests.Progression;

public class StationUpgradeConfigTests
{
    /// <summary>
    /// With maxLevels 10 each level adds 20 to the value and 4.5 to the price, so level 5 costs 10
    /// + 22.5 = 32.5, returned as 32.
    /// </summary>
    private static StationUpgradeConfig.StationGrade Grade(int maxLevels) => new()
    {
        Type = StationUpgradeConfig.StationGradeType.Armor,
        MaxLevels = maxLevels,
        Value = new StationUpgradeConfig.StationUpgradeStat { minValue = 100f, maxValue = 300f },
        Price = new StationUpgradeConfig.StationUpgradeStat { minValue = 10f, maxValue = 55f },
    };

    // Value and price grow linearly from level 0 to the last level; the price is truncated.
    [Theory]
    [InlineData(0, 100f, 10)]
    [InlineData(5, 200f, 32)]
    [InlineData(10, 300f, 55)]
    [InlineData(14, 300f, 55)]
    [InlineData(-2, 100f, 10)]
    public void Track_is_linear_between_its_ends(int level, float value, int price) =>
        Assert.Equal((value, price), Grade(10).GetCurrentValue(level));

    /// <summary>
    /// Zero levels leave no span to divide by, and level 3 must still give the start, not the end.
    /// </summary>
    [Fact]
    public void Track_without_levels_stays_at_its_start() => Assert.Equal((100f, 10), Grade(0).GetCurrentValue(3));

    [Fact]
    public void First_grade_of_a_type_is_used()
    {
        // Held in a variable because Assert.Same compares references; a second Grade(10) with
        // equal numbers would not match.
        var first = Grade(10);
        var config = new StationUpgradeConfig { Grades = new[] { first, Grade(5) } };

        Assert.Same(first, config.GetGrade(StationUpgradeConfig.StationGradeType.Armor));
        Assert.Null(config.GetGrade(StationUpgradeConfig.StationGradeType.Damage));
    }
}
