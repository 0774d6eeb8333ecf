using Swarmline.Game.Cards;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;

namespace Swarmline.Game.Tests.Support;

/// <summary>The real game booted in a test host, with helpers for what later parts of the battle will do.</summary>
internal static class GameHost
{
    /// <summary>Boots the battle scene with the real content and runs the first frame (scene start).</summary>
    public static TestHost Boot(string? dataDir = null)
    {
        var host = new TestHost(game: new SwarmlineGame(), dataDir: dataDir);
        host.Step();
        return host;
    }

    public static GameManager Game => GameManager.Instance!;

    public static CardsLotteryWindow Lottery => Interface.Instance!.Windows.CardsLottery!;

    /// <summary>Frames the hand takes at most to slide in and open the level's first lottery.</summary>
    public const int HandSlideFrames = 120;

    /// <summary>Starts a level and steps until the hand has slid in and opened the lottery for its first slot.</summary>
    public static void StartLevel(TestHost host)
    {
        Game.StartLevel();
        host.StepUntil(() => Lottery.Opened, HandSlideFrames);
    }

    /// <summary>Starts a level and closes, untouched, the lottery that opens with it (waiting for its fade, which covers the HUD), for tests of what follows.</summary>
    public static void StartLevelSkippingLottery(TestHost host)
    {
        StartLevel(host);
        Lottery.Hide();
        Lottery.CurrentCardButton = null;
        Game.SetPause(false);
        host.StepUntil(() => !Lottery.SceneObject.ActiveSelf, HandSlideFrames);
    }

    public static GameplayManager Gameplay => GameplayManager.Instance!;

    public static EnemiesManager Enemies => EnemiesManager.Instance!;

    /// <summary>An enemy of the level, as the spawner adds it.</summary>
    public static EnemyCore Spawn(TestHost host)
    {
        var enemy = host.World.CreateObject("Enemy").AddComponent<EnemyCore>();
        Enemies.ActiveEnemies.Add(enemy);
        return enemy;
    }

    /// <summary>What a dying enemy reports: it joins the dead, then tells the manager.</summary>
    public static void Kill(EnemyCore enemy)
    {
        Enemies.DiedEnemies.Add(enemy);
        Enemies.RemoveEnemy(enemy);
    }

    public static void SpawnAndKill(TestHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Kill(Spawn(host));
        }
    }
}
