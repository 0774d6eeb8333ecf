/*
 * Checks how coins fill the experience bar, how kills move the level's progression and how the
 * level's data stands apart from the shared asset. Each test boots its own host, starts a level
 * through GameHost.Game where it needs one, and reads the result from GameHost.Gameplay. Coins
 * drive the bar and a full bar pauses the game, so the tests read the pause flag as well as the
 * bar.
 */
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class GameplayManagerTests
{
    // Coins fill bars of 40, 45, 50, 60 ...; a full bar drops the excess and pauses for the lottery.
    [Fact]
    public void Experience_bars_grow_and_drop_the_overflow()
    {
        using var host = GameHost.Boot();
        GameHost.Game.StartLevel();
        var gameplay = GameHost.Gameplay;
        Assert.Equal(40f, gameplay.TargetExp);

        // 50 coins overfill the bar of 40; the 10 left over are not carried, so the next bar of 45
        // starts at 0.
        CurrencyManager.Coins.Add(50);
        Assert.Equal(0f, gameplay.LocalExp);
        Assert.Equal(45f, gameplay.TargetExp);
        Assert.True(GameHost.Game.IsPaused);

        // The full bar left the game paused, so the pause is lifted by hand; otherwise the check
        // after 44 of 45 coins could not show that a partial bar does not pause.
        GameHost.Game.SetPause(false);
        CurrencyManager.Coins.Add(44);
        Assert.Equal(44f, gameplay.LocalExp);
        Assert.False(GameHost.Game.IsPaused);
        // 44 + 1 is exactly 45, so reaching the target is enough to fill a bar.
        CurrencyManager.Coins.Add(1);
        Assert.Equal(50f, gameplay.TargetExp);
        CurrencyManager.Coins.Add(50);
        Assert.Equal(60f, gameplay.TargetExp);
        CurrencyManager.Coins.Add(60);
        Assert.Equal(70f, gameplay.TargetExp);
        Assert.Equal(4, gameplay.ExpReachedCount);

        // A restart must clear the bar's size, the count of filled bars and the coins together.
        GameHost.Game.StartLevel();
        Assert.Equal(40f, gameplay.TargetExp);
        Assert.Equal(0, gameplay.ExpReachedCount);
        Assert.Equal(0, (int)CurrencyManager.Coins);
    }

    // Crystals are not experience, and nothing moves the bar once the level has ended.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Experience_ignores_crystals_and_income_after_the_level_ended(bool completed)
    {
        using var host = GameHost.Boot();
        GameHost.StartLevelSkippingLottery(host);
        CurrencyManager.Crystals.Add(100);
        Assert.Equal(0f, GameHost.Gameplay.LocalExp);

        if (completed)
        {
            GameHost.SpawnAndKill(host, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);
        }
        else
        {
            GameHost.Game.IsLevelFailed = true;
        }

        // 100 coins would fill the first bar of 40. A filled bar also reads 0, so only the pause
        // check below tells ignored income from a filled bar.
        CurrencyManager.Coins.Add(100);
        Assert.Equal(0f, GameHost.Gameplay.LocalExp);
        Assert.False(GameHost.Game.IsPaused);
    }

    // Progression runs from 0 before the first death to 1 after the last.
    [Fact]
    public void Level_progression_is_the_share_of_dead_enemies()
    {
        using var host = GameHost.Boot();
        Assert.Equal(0f, GameHost.Gameplay.LevelProgression);
        GameHost.Game.StartLevel();
        GameHost.Spawn(host);
        Assert.Equal(0f, GameHost.Gameplay.LevelProgression);

        // Five dead of the level's ten enemies give 0.5; the living one spawned above counted for
        // nothing.
        GameHost.SpawnAndKill(host, 5);
        Assert.Equal(0.5f, GameHost.Gameplay.LevelProgression);
        GameHost.SpawnAndKill(host, 5);
        Assert.Equal(1f, GameHost.Gameplay.LevelProgression);

        GameHost.Game.StartLevel();
        Assert.Equal(0f, GameHost.Gameplay.LevelProgression);
    }

    // The level's data is a private copy: changing it leaves the shared asset alone.
    [Fact]
    public void Current_level_is_a_private_copy()
    {
        using var host = GameHost.Boot();
        GameHost.Game.StartLevel();
        var copy = GameHost.Gameplay.CurrentLevel!;
        var shared = Swarmline.Game.Config.LevelsConfig.Instance!.GetLevelData(0)!;

        // Both the wave and the delay nested in it are changed, so a copy that still shared its
        // waves would show 99 or 42 in the asset.
        copy.GetWave(0).Amount = 99;
        copy.GetWave(0).SpawnDelay.From = 42f;

        Assert.NotSame(shared, copy);
        Assert.Equal(5, shared.GetWave(0).Amount);
        Assert.Equal(2.5f, shared.GetWave(0).SpawnDelay.From);
    }
}
