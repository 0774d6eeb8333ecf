using System.Collections.Generic;
using System.Numerics;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Enemies;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Tests.Support;
using Wave = Swarmline.Game.Config.LevelsConfigBase.WaveType;
using Xunit;

namespace Swarmline.Game.Tests.Enemies;

public class EnemySpawnerTests
{
    private static EnemySpawner Spawner => GameHost.Enemies.Spawner!;

    /// <summary>Clock times at which the living-enemy count grew, while stepping <paramref name="seconds"/>.</summary>
    private static List<double> SpawnTimes(TestHost host, float seconds)
    {
        var times = new List<double>();
        var seen = GameHost.Enemies.ActiveEnemies.Count;
        if (seen > 0)
        {
            times.Add(host.World.Clock.Time);
        }

        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            host.Step();
            if (GameHost.Enemies.ActiveEnemies.Count > seen)
            {
                seen = GameHost.Enemies.ActiveEnemies.Count;
                times.Add(host.World.Clock.Time);
            }
        }

        return times;
    }

    // A default wave whose delay is 1 s and whose level factor is 1 waits 2 s between enemies at the
    // start of the game, and 0.75 s once 25 levels are done and half the level's enemies are dead.
    [Theory]
    [InlineData(0, 0, 2.0)]
    [InlineData(25, 2, 0.75)]
    [InlineData(40, 2, 0.75)]
    public void Pause_between_enemies_follows_the_difficulty_curve(int gameLevel, int dead, double pause)
    {
        using var host = GameHost.Boot();
        Saves.Data.GameLevel = gameLevel;
        Field.Play(Field.Level(5f, 1f, 1f, (Wave.Default, 4, new[] { Kind.Training }, 1f, 1f)));
        GameHost.SpawnAndKill(host, dead);

        GameHost.Enemies.StartSpawnEnemies();
        var times = SpawnTimes(host, 2.5f);

        Assert.True(times.Count >= 2);
        Assert.InRange(times[1] - times[0], pause - 1e-3, pause + TestHost.FrameSeconds + 1e-3);
    }

    // A boss wave's enemy pauses ignore the level's factor but not the difficulty curve.
    [Fact]
    public void Boss_pauses_ignore_the_level_factor()
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(5f, 3f, 1f, (Wave.Boss, 2, new[] { Kind.Training }, 1f, 1f)));

        GameHost.Enemies.StartSpawnEnemies();
        var times = SpawnTimes(host, 3f);

        Assert.InRange(times[1] - times[0], 2.0 - 1e-3, 2.0 + TestHost.FrameSeconds + 1e-3);
    }

    // A level with three waves announces 0 at the start, then each wave's number as it begins.
    [Fact]
    public void Three_waves_raise_0_1_2_3_in_order()
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(1f, 1f, 1f,
            (Wave.Default, 1, new[] { Kind.Training }, 0.5f, 0.5f),
            (Wave.Default, 1, new[] { Kind.Ant }, 0.5f, 0.5f),
            (Wave.Boss, 1, new[] { Kind.Mantis }, 0.5f, 0.5f)));
        var events = new List<int>();
        Spawner.OnNewWaveComing += events.Add;

        GameHost.Enemies.StartSpawnEnemies();
        host.StepUntil(() => Spawner.SpawningCompleted, 60 * 20);

        Assert.Equal(new[] { 0, 1, 2, 3 }, events);
        Assert.Equal(3, GameHost.Enemies.ActiveEnemies.Count);
    }

    // With stop set the routine still announces every wave, waits its pauses and completes, creating nothing.
    [Fact]
    public void Stopped_spawner_still_runs_its_waves_to_completion()
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(1f, 1f, 1f,
            (Wave.Default, 2, new[] { Kind.Training }, 0.5f, 0.5f),
            (Wave.Boss, 1, new[] { Kind.Mantis }, 0.5f, 0.5f)));
        var events = new List<int>();
        Spawner.OnNewWaveComing += events.Add;
        Spawner.stop = true;

        GameHost.Enemies.StartSpawnEnemies();
        host.StepSeconds(1f);
        Assert.False(Spawner.SpawningCompleted);
        Assert.True(host.StepUntil(() => Spawner.SpawningCompleted, 60 * 20));

        Assert.Equal(new[] { 0, 1, 2 }, events);
        Assert.Empty(GameHost.Enemies.ActiveEnemies);
    }

    // Default counts scale with the level's factor, truncated; boss counts do not; names carry the running count.
    [Fact]
    public void Counts_follow_the_wave_type_and_names_are_numbered()
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(0.1f, 0.1f, 1.5f,
            (Wave.Default, 3, new[] { Kind.Training }, 0.1f, 0.1f),
            (Wave.Boss, 1, new[] { Kind.Training }, 0.1f, 0.1f)));

        GameHost.Enemies.StartSpawnEnemies();
        host.StepUntil(() => Spawner.SpawningCompleted, 60 * 20);

        var enemies = GameHost.Enemies.ActiveEnemies;
        Assert.Equal(5, enemies.Count);
        Assert.Equal("Enemy_Training 0", enemies[0].Name);
        Assert.Equal("Enemy_Training 4", enemies[4].Name);
        Assert.Single(enemies, e => e.IsBoss);
    }

    // Spawn points lie in the spawner's rectangle, edges included, in its frame; enemies face the station.
    [Fact]
    public void Spawn_points_lie_inside_the_rectangle()
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(1f, 1f, 1f));
        for (var i = 0; i < 200; i++)
        {
            Spawner.SpawnEnemy(Kind.Ant, Wave.Default);
        }

        foreach (var enemy in GameHost.Enemies.ActiveEnemies)
        {
            var local = enemy.Transform.Position - BattleScene.SpawnerPosition;
            Assert.InRange(local.X, -3.8f - 1e-4f, 3.8f + 1e-4f);
            Assert.InRange(local.Z, -2f - 1e-4f, 2f + 1e-4f);
            Assert.Equal(0f, local.Y, 4);
            Assert.True(Vector3.Dot(enemy.Transform.Forward, EnemyCore.WalkDirection) > 0.999f);
        }
    }
}
