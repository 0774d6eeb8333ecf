/*
 * Checks that LevelResult.Parse undoes ToLine for a won and a lost level, and refuses other text.
 */
using Swarmline.Game.Autoplay;
using Xunit;

namespace Swarmline.Game.Tests.Autoplay;

public class LevelResultTests
{
    // The line of --levels reads back as what it says, so tools can build on the lines alone.
    [Theory]
    [InlineData(0, true, 58.14, "none", 250f)]
    [InlineData(24, false, 91.0, "ToxicMommy boss", 0f)]
    public void A_level_line_reads_back_as_the_result_it_was_written_from(int level, bool won, double seconds, string kind, float hp)
    {
        var result = new LevelResult
        {
            LevelIndex = level, Won = won, GameSeconds = seconds, Killed = 7, Total = 114, CoinsEarned = 1234,
            StationHp = hp, StationMaxHp = 1000f, CrystalsAfter = 321, MostDamage = kind, Turrets = 5, BestLevel = 3,
        };

        var back = LevelResult.Parse(result.ToLine());

        // The line keeps one decimal of the seconds, so 58.14 comes back as 58.1 and the expected
        // value is rounded alike.
        Assert.Equal(result with { GameSeconds = System.Math.Round(seconds, 1) }, back);
    }

    /// <summary>
    /// The text begins like a level line, yet Parse must answer null, not throw or fill in half a
    /// result.
    /// </summary>
    [Fact]
    public void A_line_of_something_else_reads_as_none() =>
        Assert.Null(LevelResult.Parse("level 3: won"));
}
