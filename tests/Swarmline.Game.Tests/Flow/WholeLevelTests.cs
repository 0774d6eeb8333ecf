using System.Linq;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Flow;

public class WholeLevelTests
{
    // A player who only uses the pointer, starting the level from the menu, taking a turret card from each lottery when one is offered
    // (a booster otherwise) and dragging each card in the hand onto an equal turret when there is
    // one and onto a free cell of the front rows otherwise, wins the first level: every enemy dies,
    // the station stands, and at least one turret was merged on the way.
    [Fact]
    public void The_first_level_is_won_by_placing_and_merging_turrets_through_the_pointer()
    {
        using var host = new TestHost(seed: 1, game: new SwarmlineGame());
        host.Step();
        Menu.PressStart(host);
        var game = GameHost.Game;
        var mergedOnce = false;

        for (var tick = 0; tick < 400 && !game.IsLevelCompleted && !game.IsLevelFailed; tick++)
        {
            if (Lottery.Window.Opened)
            {
                Lottery.Take(host);
                continue;
            }

            if (PlayOneCard(host))
            {
                mergedOnce |= Battle.Grid.OccupiedCells.Values.Any(t => t.CurrentLvl > 0);
            }

            host.StepSeconds(0.5f);
        }

        Assert.True(game.IsLevelCompleted);
        Assert.False(game.IsLevelFailed);
        Assert.Equal(1, Saves.Data.GameLevel);
        Assert.True(mergedOnce);
        Assert.True(GameHost.Gameplay.Station!.Hp >= 0f);
    }

    // Drags the first card of the hand where the player would put it; false when the hand is empty.
    private static bool PlayOneCard(TestHost host)
    {
        var roster = GameHost.Gameplay.CardsRoster!;
        var slot = roster.CardButtons.FirstOrDefault(b => !b.IsFree);
        if (slot is null || GameHost.Gameplay.PickedCardPrefab is not null)
        {
            return false;
        }

        var type = ((TurretCardConfigBase)slot.CardConfig!).TypeOfTurret;
        var partner = Battle.Grid.OccupiedCells.Values.FirstOrDefault(t => t.TypeOfTurret == type && t.CurrentLvl == 0);
        var target = partner?.Transform.Position ?? FreeFrontCell();
        Battle.DragCard(host, slot, target);
        return true;
    }

    // The middle of the rows nearest the enemies first.
    private static Vector3 FreeFrontCell()
    {
        int[] columns = { 2, 1, 3, 0, 4 };
        for (var row = GridTemplates.Rows - 1; row >= 0; row--)
        {
            foreach (var c in columns)
            {
                var cell = Battle.Cell(c, row);
                if (!Battle.Grid.IsCellOccupied(cell))
                {
                    return cell;
                }
            }
        }

        return Battle.Cell(2, 0);
    }
}
