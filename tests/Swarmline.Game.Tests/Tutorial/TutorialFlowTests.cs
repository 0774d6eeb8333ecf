using System.Numerics;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Game.Tutorial;
using Xunit;

namespace Swarmline.Game.Tests.Tutorial;

public class TutorialFlowTests
{
    private static Vector3 MarkedCell => Battle.Grid.CellsList[TutorialManager.FirstTurretCell].Transform.Position;

    // From the greeting to the merge: the tap starts the first lottery, the first turret goes onto
    // the marked cell, the waves come and fill the bar, the lottery's first slot holds the same
    // turret, and the merge is shown while the game waits.
    [Fact]
    public void The_first_level_teaches_placing_the_lottery_and_merging()
    {
        using var host = Guide.Boot();
        Assert.True(GameHost.Game.IsTutorial);
        Assert.Equal(0, Guide.Step);
        Assert.Empty(GameHost.Enemies.ActiveEnemies);

        Guide.TapAnywhere(host);
        Lottery.Take(host);
        Guide.WaitForStep(host, 3);
        var first = Guide.Manager.AdditionalVariables.Get<TurretBase>(TutorialManager.FirstTurretKey)!;

        Battle.DragCard(host, Battle.Slot(0), MarkedCell);
        host.StepSeconds(0.5f);
        Assert.Same(first, Battle.Grid.GetTurretOn(MarkedCell));
        Assert.Equal(3, Guide.Step);

        Assert.True(host.StepUntil(() => Lottery.Window.Opened, 60 * 120));
        Lottery.WaitForStop(host);
        Assert.Equal(first.Config.Id, Lottery.Slots[0].TargetConfig!.Id);
        Lottery.Tap(host, Lottery.Slots[0]);
        host.StepSeconds(Lottery.LandSeconds);
        Guide.WaitForStep(host, 7);
        Assert.True(GameHost.Game.IsPaused);

        Battle.DragCard(host, Battle.Slot(0), first.Transform.Position);
        host.Step();
        Assert.Equal(1, first.CurrentLvl);
        Assert.False(GameHost.Game.IsPaused);
        Assert.Equal(7, Guide.Step);
    }
}
