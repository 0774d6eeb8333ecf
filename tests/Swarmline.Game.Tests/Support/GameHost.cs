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

    /// <summary>Starts a level and closes, untouched, the lottery that opens with it, for tests of what follows.</summary>
    public static void StartLevelSkippingLottery()
    {
        Game.StartLevel();
        Lottery.Hide();
        Lottery.CurrentCardButton = null;
        Game.SetPause(false);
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
