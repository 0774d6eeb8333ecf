using System.Numerics;
using Swarmline.Game.Tutorial;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Support;

/// <summary>The guided first level as a new player meets it: a fresh data folder and the tutorial on.</summary>
internal static class Guide
{
    /// <summary>Boots the game with the tutorial and runs the first frame (scene start).</summary>
    public static TestHost Boot(string? dataDir = null)
    {
        var host = new TestHost(game: new SwarmlineGame { Tutorial = true }, dataDir: dataDir);
        host.Step();
        return host;
    }

    public static TutorialManager Manager => TutorialManager.Instance!;

    /// <summary>Index of the running step, from 0 (the table's step 1).</summary>
    public static int Step => Manager.CurrentStepIndex;

    /// <summary>A tap in the middle of the screen, on nothing in particular.</summary>
    public static void TapAnywhere(TestHost host)
    {
        host.Press(new Vector2(270f, 480f));
        host.Step();
        host.Release();
        host.Step();
    }

    /// <summary>Goes through the greeting, the first card, its drop on the marked cell, the lottery and the merge; the level then runs on.</summary>
    public static void ThroughTheMerge(TestHost host)
    {
        TapAnywhere(host);
        Lottery.Take(host);
        WaitForStep(host, 3);
        var cell = Battle.Grid.CellsList[TutorialManager.FirstTurretCell].Transform.Position;
        Battle.DragCard(host, Battle.Slot(0), cell);
        Assert.True(host.StepUntil(() => Lottery.Window.Opened, 60 * 120));
        Lottery.Take(host);
        WaitForStep(host, 7);
        Battle.DragCard(host, Battle.Slot(0), cell);
        WaitForStep(host, 8);
    }

    /// <summary>The level's remaining deaths at once, which wins it.</summary>
    public static void WinLevel(TestHost host)
    {
        var total = GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount;
        while (GameHost.Enemies.DiedEnemies.Count < total)
        {
            GameHost.Kill(GameHost.Spawn(host));
        }
    }

    /// <summary>Steps until the script has reached the table's step <paramref name="number"/>.</summary>
    public static void WaitForStep(TestHost host, int number, int maxFrames = 60 * 10) =>
        Assert.True(host.StepUntil(() => TutorialManager.Instance is { } m && m.CurrentStepIndex >= number - 1, maxFrames), $"step {number} not reached; at {Step + 1}");
}
