using System.Collections.Generic;
using System.Globalization;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class LevelSeedTests
{
    private const int WavesWatched = 3;

    // The fifth level: four waves, the last a boss.
    private const int LevelWithFourWaves = 4;

    // One scripted player: every lottery is read slot by slot, then its first turret card is taken;
    // every bug of the first three waves is written down as it appears (kind, spawn point, wave, frame)
    // and shot dead at once.
    private static List<string> PlayFirstWaves(TestHost host)
    {
        var log = new List<string>();
        var spawner = GameHost.Enemies.Spawner!;
        var frame = 0;
        for (var guard = 0; guard < 60 * 300 && spawner.currentWave < WavesWatched && !GameHost.Game.IsLevelFailed; guard++)
        {
            if (Lottery.Window.Opened)
            {
                Lottery.WaitForStop(host);
                foreach (var slot in Lottery.ActiveSlots())
                {
                    log.Add("card " + slot.TargetConfig?.Id);
                }

                Lottery.Take(host);
                continue;
            }

            host.Step();
            frame++;
            if (spawner.currentWave >= WavesWatched)
            {
                break;
            }

            var active = GameHost.Enemies.ActiveEnemies;
            for (var i = active.Count - 1; i >= 0; i--)
            {
                var bug = active[i];
                if (bug.IsDead)
                {
                    continue;
                }

                var p = bug.Transform.Position;
                log.Add(string.Format(CultureInfo.InvariantCulture, "wave {0} frame {1}: {2} at {3:F3},{4:F3}", spawner.currentWave, frame, bug.MyType, p.X, p.Z));
                bug.TakeDamage(bug.Health + 1f, null);
            }
        }

        Assert.True(spawner.currentWave >= WavesWatched, "the scripted player should see three waves through");
        return log;
    }

    private static void Lose() => GameHost.Gameplay.Station!.TakeDamage(1e9f, null);

    // Retrying a lost level with its own seed and the same moves gives the same bugs at the same points
    // in the first three waves and the same lottery offers; a new seed gives other ones.
    [Fact]
    public void The_same_seed_and_moves_replay_the_waves_and_the_draws()
    {
        using var host = GameHost.Boot();
        Saves.Data.GameLevel = LevelWithFourWaves;

        // The cards the levels before it unlock, so that losing it unlocks none and the retry draws from the same cards.
        MenuUpgradePanel.TryToUnlockTowers();
        GameHost.StartLevel(host);
        var seed = GameHost.Game.Seed.Value;
        var first = PlayFirstWaves(host);
        var failed = Menu.Windows.LevelFailed!;
        Lose();
        Assert.True(host.StepUntil(() => failed.Opened, 60 * 3));

        Menu.Click(host, failed.SameSeedButton!);
        Assert.Equal(seed, GameHost.Game.Seed.Value);
        host.StepUntil(() => Lottery.Window.Opened, GameHost.HandSlideFrames);
        var again = PlayFirstWaves(host);
        Assert.Equal(first, again);

        Lose();
        Assert.True(host.StepUntil(() => failed.Opened, 60 * 3));
        Menu.Click(host, failed.RestartButton!);
        Assert.NotEqual(seed, GameHost.Game.Seed.Value);
        host.StepUntil(() => Lottery.Window.Opened, GameHost.HandSlideFrames);
        Assert.NotEqual(first, PlayFirstWaves(host));
    }

    // The settings window opened during a level names the level's seed.
    [Fact]
    public void The_settings_window_shows_the_level_seed()
    {
        using var host = GameHost.Boot();
        GameHost.StartLevelSkippingLottery(host);
        var settings = Menu.Windows.Settings!;
        settings.Show();
        host.Step();

        Assert.True(settings._seedLabel!.SceneObject.ActiveSelf);
        Assert.Equal("Level seed " + GameHost.Game.Seed.Value.ToString(CultureInfo.InvariantCulture), settings._seedLabel.Value);
    }
}
