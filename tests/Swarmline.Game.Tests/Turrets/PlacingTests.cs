using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Grid;
using Xunit;

namespace Swarmline.Game.Tests.Turrets;

public class PlacingTests
{
    private const TurretCardConfigBase.TurretType Gun = TurretCardConfigBase.TurretType.Machinegun;

    // A card dragged out of the hand and released over a free cell stands on that cell, and the slot is free.
    [Fact]
    public void A_drag_from_the_hand_onto_a_free_cell_places_the_turret()
    {
        using var host = Battle.Start();
        var slot = Battle.Deal(0, Gun);

        Battle.DragCard(host, slot, Battle.Cell(2, 1));
        host.StepSeconds(0.5f);

        var turret = Battle.Grid.GetTurretOn(Battle.Cell(2, 1));
        Assert.NotNull(turret);
        Assert.Equal(Gun, turret!.TypeOfTurret);
        Assert.True(turret.WasPlaced);
        Assert.Equal(Battle.Cell(2, 1), turret.Transform.Position);
        Assert.Single(Battle.Grid.OccupiedCells);
        Assert.True(slot.IsFree);
        Assert.Null(GameHost.Gameplay.PickedCardPrefab);
    }

    // Dropped on an equal turret, the dragged one goes with its boosters, the partner rises a level with full hit points, and the slot is free.
    [Fact]
    public void A_drop_on_an_equal_turret_merges_it()
    {
        using var host = Battle.Start();
        var partner = Battle.Place(host, Gun, 1, 0);
        partner.TakeDamage(50f, null);
        var slot = Battle.Deal(1, Gun);

        Battle.DragCard(host, slot, Battle.Cell(1, 0), release: false);
        var dragged = slot.CardPrefab as TurretBase;
        Assert.NotNull(dragged);
        var ring = dragged!.ViewHolder!.rangeSpriteSwitcher!;
        Assert.True(ring.IsOpen);
        Assert.Equal(dragged.GetStatValue(TurretCardConfigBase.StatType.Range), ring.Transform.LocalScale.X, 3);
        Assert.True(dragged.CanMerge);
        Assert.Same(partner, dragged.TurretToMerge);
        dragged.ApplyBooster((BoosterCardConfig)CardsConfig.Instance!.BoosterCards[0]);
        Assert.Single(dragged.CurrentBoosters);
        host.Release();
        host.Step(2);

        Assert.False(dragged.IsAlive);
        Assert.Equal(1, partner.CurrentLvl);
        Assert.Equal(partner.MaxHp, partner.CurrentHp);
        Assert.True(partner.MaxHp > Battle.Card(Gun).GetBasicLeveledValue(TurretCardConfigBase.StatType.Hp));
        Assert.Empty(partner.CurrentBoosters);
        Assert.Same(partner, Battle.Grid.GetTurretOn(Battle.Cell(1, 0)));
        Assert.Single(Battle.Grid.OccupiedCells);
        Assert.True(slot.IsFree);
    }

    // A placed turret pressed is lifted off its cell at once; a drop that is refused (outside the grid, or on a partner at the top level, whose cell blinks red) puts it back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_picks_a_placed_turret_up_and_a_refused_drop_returns_it(bool ontoTopLevelPartner)
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, Gun, 0, 0);
        var other = Battle.Place(host, Gun, 3, 2);
        if (ontoTopLevelPartner)
        {
            var top = turret.turretConfig!.TotalLvlsAmount;
            turret.SetLevel(top);
            other.SetLevel(top);
        }

        var target = ontoTopLevelPartner ? Battle.Cell(3, 2) : new Vector3(0f, 0f, 8f);
        Battle.DragTurret(host, turret, target, release: false);

        Assert.True(turret.Dragging);
        Assert.Null(Battle.Grid.GetTurretOn(Battle.Cell(0, 0)));
        Assert.False(turret.CanPlace);
        if (ontoTopLevelPartner)
        {
            Assert.False(turret.CanMerge);
            Assert.Equal(new GridCoord(3, 2), turret.LastCell);
            Assert.True(Battle.Grid.Cells[new GridCoord(3, 2)].IsColorBlinking);
        }

        host.Release();
        host.StepSeconds(0.5f);

        Assert.False(turret.Dragging);
        Assert.True(turret.IsAlive);
        Assert.Same(turret, Battle.Grid.GetTurretOn(Battle.Cell(0, 0)));
        Assert.Equal(Battle.Cell(0, 0), turret.Transform.Position);
        Assert.Same(other, Battle.Grid.GetTurretOn(Battle.Cell(3, 2)));
        Assert.Equal(ontoTopLevelPartner ? turret.turretConfig!.TotalLvlsAmount : 0, other.CurrentLvl);
    }

    // A press on a placed turret does nothing while another card is being dragged.
    [Fact]
    public void A_turret_is_not_picked_up_while_a_card_is_dragged()
    {
        using var host = Battle.Start();
        var placed = Battle.Place(host, Gun, 2, 0);
        var slot = Battle.Deal(0, TurretCardConfigBase.TurretType.MissileLauncher);

        Battle.DragCard(host, slot, Battle.Cell(2, 0), release: false);

        Assert.True(slot.CardPrefab!.Dragging);
        Assert.False(placed.Dragging);
        Assert.Same(placed, Battle.Grid.GetTurretOn(Battle.Cell(2, 0)));
    }
    // A turret pressed while it glides back from a refused drop is lifted off its own cell, not the one it flies over: afterwards it is recorded once, where it was dropped.
    [Fact]
    public void A_turret_lifted_during_its_glide_back_is_freed_from_its_own_cell()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, Gun, 0, 0);
        var other = Battle.Place(host, Gun, 3, 2);
        var top = turret.turretConfig!.TotalLvlsAmount;
        turret.SetLevel(top);
        other.SetLevel(top);
        Battle.DragTurret(host, turret, Battle.Cell(3, 2));
        host.Step(8);
        Assert.NotEqual(Battle.Cell(0, 0), turret.Transform.Position);

        Battle.DragTurret(host, turret, Battle.Cell(2, 0));
        host.StepSeconds(0.5f);

        Assert.Null(Battle.Grid.GetTurretOn(Battle.Cell(0, 0)));
        Assert.Same(turret, Battle.Grid.GetTurretOn(Battle.Cell(2, 0)));
        Assert.Same(other, Battle.Grid.GetTurretOn(Battle.Cell(3, 2)));
        Assert.Equal(2, Battle.Grid.OccupiedCells.Count);
        Assert.Equal(Battle.Cell(2, 0), turret.Transform.Position);
    }

    // While the game is paused a hand card still becomes a drag, and the dropped turret settles on its cell's centre before the game resumes.
    [Fact]
    public void A_card_dragged_while_paused_lands_centred_on_its_cell()
    {
        using var host = Battle.Start();
        GameHost.Game.SetPause(true);
        var slot = Battle.Deal(0, Gun);

        Battle.DragCard(host, slot, Battle.Cell(1, 1) + new Vector3(0.3f, 0f, -0.2f));
        host.StepSeconds(0.5f);

        Assert.True(GameHost.Game.IsPaused);
        var turret = Battle.Grid.GetTurretOn(Battle.Cell(1, 1));
        Assert.NotNull(turret);
        Assert.Equal(Battle.Cell(1, 1), turret!.Transform.Position);
        Assert.True(slot.IsFree);
    }
}
