using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Xunit;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.UI;

public class DropPreviewCardTests
{
    private static DropPreviewCard Card() =>
        Interface.Instance!.SceneObject.GetComponentInChildren<DropPreviewCard>(includeInactive: true)!;

    // Holding a turret over an equal one shows the card beside it with the merged stats, the gains in
    // green; letting go elsewhere hides it.
    [Fact]
    public void Holding_a_turret_over_an_equal_one_shows_the_merge_and_hides_when_let_go()
    {
        using var host = Battle.Start();
        var partner = Battle.Place(host, TurretType.Machinegun, 1, 0);
        var dragged = Battle.Place(host, TurretType.Machinegun, 3, 0);
        var card = Card();

        Battle.DragTurret(host, dragged, Battle.Cell(1, 0), release: false);

        Assert.Same(partner, card.Target);
        Assert.False(card.refusalLabel!.SceneObject.ActiveSelf);
        Assert.Contains("<color=" + UiPalette.GoodText + ">", card.rows[0]!.Value);
        Assert.StartsWith("Damage", card.rows[0]!.Value);

        host.Release();
        host.Step(2);
        Assert.Equal(1, partner.CurrentLvl);
        Assert.Null(card.Target);
        Assert.False(card.content!.SceneObject.ActiveSelf);
    }

    // Over a turret of another kind the card names the refusal and shows no stats.
    [Fact]
    public void Holding_a_turret_over_another_kind_says_why_it_is_refused()
    {
        using var host = Battle.Start();
        var laser = Battle.Place(host, TurretType.Laser, 1, 0);
        var dragged = Battle.Place(host, TurretType.Machinegun, 3, 0);
        var card = Card();

        Battle.DragTurret(host, dragged, Battle.Cell(1, 0), release: false);

        Assert.Same(laser, card.Target);
        Assert.True(card.refusalLabel!.SceneObject.ActiveSelf);
        Assert.Equal(TurretBase.RefusedOtherKind, card.refusalLabel.Value);
        Assert.False(card.rows[0]!.SceneObject.ActiveSelf);
    }

    // Refused and accepted cells differ by a mark as well as by colour: a cross under a refused drop,
    // a ring on an equal turret's cell; letting go takes both off.
    [Fact]
    public void Refused_and_accepted_cells_carry_a_cross_or_a_ring()
    {
        using var host = Battle.Start();
        Battle.Place(host, TurretType.Laser, 0, 0);
        Battle.Place(host, TurretType.Machinegun, 3, 0);
        var dragged = Battle.Place(host, TurretType.Machinegun, 2, 1);
        var laserCell = CellAt(0, 0);
        var partnerCell = CellAt(3, 0);

        Battle.DragTurret(host, dragged, Battle.Cell(0, 0), release: false);

        Assert.True(laserCell.refusedMark!.Enabled);
        Assert.False(laserCell.acceptedMark!.Enabled);
        Assert.True(partnerCell.acceptedMark!.Enabled);

        host.Release();
        host.Step(2);
        Assert.False(laserCell.refusedMark.Enabled);
        Assert.False(partnerCell.acceptedMark.Enabled);
    }

    private static Swarmline.Game.Grid.GridCell CellAt(int column, int row)
    {
        var centre = Battle.Cell(column, row);
        foreach (var cell in Battle.Grid.CellsList)
        {
            if (System.Numerics.Vector3.Distance(cell.Transform.Position, centre) < 0.01f)
            {
                return cell;
            }
        }

        throw new System.InvalidOperationException($"No cell at {column},{row}");
    }
}
