using System.Numerics;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class GameManagerTests
{
    // The speed button cycles through the multipliers starting from the second; the clock follows unless paused.
    [Fact]
    public void Speed_presses_cycle_through_the_multipliers_and_drive_the_time_scale()
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;
        var expected = new[] { 1.25f, 1.5f, 1f, 1.25f, 1.5f, 1f };

        foreach (var speed in expected)
        {
            game.SpeedUp();
            Assert.Equal(speed, game.CurrentSpeedMult);
            Assert.Equal(speed, host.World.Clock.TimeScale);
        }
    }

    // Pausing at 1.5 stops game time; a speed press while paused waits for the resume.
    [Fact]
    public void Pause_freezes_game_time_and_resume_restores_the_chosen_speed()
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;
        game.SpeedUp();
        game.SpeedUp();

        game.SetPause(true);
        Assert.Equal(0f, host.World.Clock.TimeScale);
        var before = host.World.Clock.Time;
        host.Step(30);
        Assert.Equal(before, host.World.Clock.Time);

        game.SpeedUp();
        Assert.Equal(1f, game.CurrentSpeedMult);
        Assert.Equal(0f, host.World.Clock.TimeScale);

        game.SwitchPause();
        Assert.False(game.IsPaused);
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }

    // Continue and restart keep the speed; only the way back to the menu resets it.
    [Fact]
    public void Starting_a_level_keeps_the_speed_and_going_to_the_menu_resets_it()
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;
        game.StartLevel();
        game.SpeedUp();

        GameHost.StartLevelSkippingLottery(host);
        Assert.Equal(1.25f, game.CurrentSpeedMult);
        Assert.Equal(1.25f, host.World.Clock.TimeScale);

        game.StopGameplay();
        Assert.Equal(1f, game.CurrentSpeedMult);
        Assert.Equal(1f, host.World.Clock.TimeScale);
        game.SpeedUp();
        Assert.Equal(1.25f, game.CurrentSpeedMult);
    }

    // A level is won exactly when the count of deaths reaches its total; one short does nothing.
    [Fact]
    public void Level_completes_at_the_exact_count_of_deaths()
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;
        game.StartLevel();
        var total = GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount;
        Assert.Equal(10, total);

        GameHost.SpawnAndKill(host, total - 1);
        Assert.False(game.IsLevelCompleted);
        Assert.Equal(0, Saves.Data.GameLevel);

        GameHost.SpawnAndKill(host, 1);
        Assert.True(game.IsLevelCompleted);
        Assert.Equal(1, Saves.Data.GameLevel);
    }

    // After the station was destroyed the last death does not complete the level.
    [Fact]
    public void A_failed_level_never_completes()
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;
        game.StartLevel();
        GameHost.SpawnAndKill(host, 9);

        game.IsLevelFailed = true;
        GameHost.SpawnAndKill(host, 1);

        Assert.False(game.IsLevelCompleted);
        Assert.Equal(0, Saves.Data.GameLevel);
    }

    // Enemies removed by a reset are not deaths: the next level counts from zero.
    [Fact]
    public void Reset_destroys_enemies_without_counting_them()
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;
        GameHost.Enemies.Spawner!.stop = true;
        game.StartLevel();
        var alive = GameHost.Spawn(host);
        GameHost.SpawnAndKill(host, 4);
        var removals = 0;
        GameHost.Enemies.OnEnemyRemoved += _ => removals++;

        game.StartLevel();

        Assert.False(alive.IsAlive);
        Assert.Empty(GameHost.Enemies.ActiveEnemies);
        Assert.Empty(GameHost.Enemies.DiedEnemies);
        Assert.Equal(0, removals);
        GameHost.SpawnAndKill(host, 9);
        Assert.False(game.IsLevelCompleted);
    }

    // Completing the 25th level wraps the sequence: the next start plays the first level again.
    [Fact]
    public void Completing_the_last_level_wraps_to_the_first()
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;
        Saves.Data.GameLevel = 24;
        game.StartLevel();
        Assert.Equal(24, game.CurrentLvlIndex);

        GameHost.SpawnAndKill(host, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);
        Assert.Equal(25, Saves.Data.GameLevel);

        game.StartLevel();
        Assert.Equal(0, game.CurrentLvlIndex);
        Assert.Equal(0, game.CurrentLocationIndex);
        Assert.Equal(0, game.CurrentLvlOnLocation);
        Assert.Equal(10, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);
        Assert.False(game.IsLevelCompleted);
    }

    // On creation the game takes the scene's main camera and asks for 60 frames per second.
    [Fact]
    public void Scene_creation_takes_the_main_camera_and_sets_the_frame_rate()
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;

        Assert.Equal(60, host.World.Clock.TargetFrameRate);
        Assert.Same(Camera.MainOf(host.World), game.MainCamera);
        var target = new Vector3(1f, 0f, 4f);
        Assert.Equal(game.MainCamera!.Transform.Position - target, game.DirToCamera(target));
    }

    // A new level brings every pooled object back; kinds whose template exists are pooled from the start.
    [Fact]
    public void Starting_a_level_returns_pooled_objects()
    {
        using var host = new TestHost();
        host.Host.Boot(new SwarmlineGame());
        host.Step();
        var pool = GameHost.Gameplay.ObjectsPool!;
        Assert.Equal(40, pool.IdleCount(ObjectPool.PoolObjectType.SimpleBullet));
        var bullet = pool.GetFromPool(ObjectPool.PoolObjectType.SimpleBullet)!;

        GameHost.Game.StartLevel();

        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(40, pool.IdleCount(ObjectPool.PoolObjectType.SimpleBullet));
        Assert.Equal(10, pool.IdleCount(ObjectPool.PoolObjectType.RegenerationAuraFx));
        Assert.False(host.Log.Contains("[Pool] Kinds without a template, not pooled"));
    }

    // The level index is the saved count modulo 25; a negative count from a damaged save still names a level.
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(7, 7, 1, 2)]
    [InlineData(49, 24, 4, 4)]
    [InlineData(50, 0, 0, 0)]
    [InlineData(-3, 22, 4, 2)]
    public void Level_index_wraps_the_saved_count(int gameLevel, int index, int location, int onLocation)
    {
        using var host = GameHost.Boot();
        Saves.Data.GameLevel = gameLevel;

        Assert.Equal(index, GameHost.Game.CurrentLvlIndex);
        Assert.Equal(location, GameHost.Game.CurrentLocationIndex);
        Assert.Equal(onLocation, GameHost.Game.CurrentLvlOnLocation);
    }

    // Listeners of the level start see the level already set up.
    [Fact]
    public void Level_started_is_raised_after_the_level_is_set_up()
    {
        using var host = GameHost.Boot();
        CurrencyManager.Coins.Add(25);
        var seen = -1;
        GameHost.Game.OnLevelStarted += () => seen = GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount + CurrencyManager.Coins;

        GameHost.Game.StartLevel();

        Assert.Equal(10, seen);
    }
    // The end of every level, won or lost, writes the progress, so a session ended by a signal or a crash loses nothing it had won.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_level_saves_the_progress(bool won)
    {
        using var host = GameHost.Boot();
        var game = GameHost.Game;
        game.StartLevel();
        var file = System.IO.Path.Combine(host.DataDir, Saves.FileName);
        Assert.False(System.IO.File.Exists(file));

        if (won)
        {
            GameHost.SpawnAndKill(host, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);
        }
        else
        {
            GameHost.Gameplay.Station!.Die();
        }

        Assert.Contains("{\"GameLevel\":" + (won ? 1 : 0) + ",", System.IO.File.ReadAllText(file), System.StringComparison.Ordinal);
    }

    // The line said at the end of a level names the level that was played, not the next one, and a win counts once.
    [Fact]
    public void The_level_line_names_the_level_played()
    {
        using var host = new TestHost(game: new SwarmlineGame { StartLevel = 0 });
        host.Step();
        var game = GameHost.Game;
        GameHost.SpawnAndKill(host, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);
        game.TryToCompleteLevel(GameHost.Enemies.DiedEnemies.Count);
        host.Step(2);

        Assert.True(host.Log.Contains("[Level] Level complete (level index 0,"));
        Assert.Equal(1, Saves.Data.GameLevel);
    }

    // A save that fails tells the player in the game, with the reason, and the next save point writes the file.
    [Fact]
    public void A_failed_save_shows_a_notice_and_the_next_save_point_retries()
    {
        using var host = GameHost.Boot();
        var notice = host.World.FindObjectOfType<Swarmline.Game.UI.SaveNotice>()!;
        Assert.False(notice.IsShowing);
        System.IO.Directory.Delete(host.DataDir, recursive: true);
        System.IO.File.WriteAllText(host.DataDir, "not a folder");

        host.World.NotifyApplicationPause(true);
        host.Step(30);

        Assert.True(notice.IsShowing);
        Assert.Equal(Swarmline.Game.UI.SaveNotice.Prefix + "the data folder is a file", notice.label!.Value);
        Assert.Equal(1f, notice.group!.Alpha);
        System.IO.File.Delete(host.DataDir);
        System.IO.Directory.CreateDirectory(host.DataDir);
        host.StepSeconds(Swarmline.Game.UI.SaveNotice.ShowSeconds + 0.5f);
        Assert.Equal(0f, notice.group.Alpha);

        host.World.NotifyApplicationPause(true);
        Assert.True(System.IO.File.Exists(System.IO.Path.Combine(host.DataDir, Saves.FileName)));
    }
}
