using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Grid;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Xunit;

namespace Swarmline.Game.Tests.Cards;

public class HandTests
{
    private const TurretCardConfigBase.TurretType Gun = TurretCardConfigBase.TurretType.Machinegun;

    // A release within the tap window starts no drag: the card glides to a free cell by itself, and
    // the slot lets the card go once it has landed, so the hand counts the slot as free again.
    [Fact]
    public void A_tap_places_the_card_by_itself_and_frees_the_slot_when_it_lands()
    {
        using var host = Battle.Start();
        var slot = Battle.Deal(0, Gun);

        Battle.Tap(host, Battle.ScreenOf(slot));
        var card = (TurretBase)slot.CardPrefab!;

        Assert.False(card.Dragging);
        Assert.True(card.IsMovingToTarget);
        Assert.False(slot.IsFree);
        host.StepSeconds(CardPrefabBase.GlideTime + 0.1f);

        Assert.True(card.WasPlaced);
        Assert.Same(card, Battle.Grid.GetTurretOn(card.Transform.Position));
        Assert.True(slot.IsFree);
        Assert.Null(slot.CardPrefab);
    }

    // Two cards tapped one after the other may glide to the same last free cell: the one that
    // arrives second finds it taken and goes back to its slot instead of vanishing.
    [Fact]
    public void A_tapped_card_whose_cell_was_taken_on_the_way_goes_back_to_its_slot()
    {
        using var host = Battle.Start();
        for (var c = 0; c < GridTemplates.Columns; c++)
        {
            for (var r = 0; r < GridTemplates.Rows; r++)
            {
                if (c != 4 || r != 2)
                {
                    Battle.Stand(host, TurretCardConfigBase.TurretType.TowerShield, c, r);
                }
            }
        }

        host.Step();
        var first = Battle.Deal(0, Gun);
        var second = Battle.Deal(1, Gun);

        Battle.Tap(host, Battle.ScreenOf(first));
        Battle.Tap(host, Battle.ScreenOf(second));
        var late = second.CardPrefab!;
        Assert.True(late.IsMovingToTarget);
        host.StepSeconds(CardPrefabBase.GlideTime + 0.2f);

        Assert.True(first.IsFree);
        Assert.Equal(Gun, Battle.Grid.GetTurretOn(Battle.Cell(4, 2))!.TypeOfTurret);
        Assert.NotSame(late, Battle.Grid.GetTurretOn(Battle.Cell(4, 2)));
        Assert.Equal(15, Battle.Grid.OccupiedCells.Count);
        Assert.False(second.IsFree);
        Assert.Same(late, second.CardPrefab);
        Assert.False(late.SceneObject.ActiveSelf);
        Assert.False(late.WasPlaced);
        Assert.NotNull(second.cardHolderView!.CardConfig);
    }

    // A tapped turret card prefers merging with an equal turret over a free cell.
    [Fact]
    public void A_tapped_turret_card_merges_into_an_equal_turret()
    {
        using var host = Battle.Start();
        var partner = Battle.Place(host, Gun, 4, 2);
        var slot = Battle.Deal(1, Gun);

        Battle.Tap(host, Battle.ScreenOf(slot));
        host.StepSeconds(CardPrefabBase.GlideTime + 0.1f);

        Assert.Equal(1, partner.CurrentLvl);
        Assert.Single(Battle.Grid.OccupiedCells);
        Assert.True(slot.IsFree);
    }

    // A tapped booster goes onto a fitting turret on the grid; with none it stays in the hand, its object hidden.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tapped_booster_goes_onto_a_fitting_turret_or_stays_in_the_hand(bool turretOnGrid)
    {
        using var host = Battle.Start();
        var turret = turretOnGrid ? Battle.Place(host, Gun, 1, 1) : null;
        var booster = (BoosterCardConfig)CardsConfig.Instance!.BoosterCards[0];
        var slot = Battle.Slot(2);
        slot.SetUpCard(booster);

        Battle.Tap(host, Battle.ScreenOf(slot));
        host.StepSeconds(CardPrefabBase.GlideTime + BoosterPrefab.ApplyTime + 0.2f);

        if (turretOnGrid)
        {
            Assert.Single(turret!.CurrentBoosters);
            Assert.Equal(booster.Id, turret.CurrentBoosters[0].Id);
            Assert.NotSame(booster, turret.CurrentBoosters[0]);
            Assert.True(slot.IsFree);
        }
        else
        {
            Assert.Same(booster, slot.CardConfig);
            Assert.False(slot.CardPrefab!.SceneObject.ActiveSelf);
            Assert.False(slot.CardPrefab.IsMovingToTarget);
            Assert.Same(booster, slot.cardHolderView!.CardConfig);
        }
    }

    // A drag released outside any valid place brings the card back to its slot; the next press reuses the same hidden object.
    [Fact]
    public void A_refused_drag_returns_the_card_and_the_next_press_reuses_its_object()
    {
        using var host = Battle.Start();
        var slot = Battle.Deal(0, Gun);

        Battle.DragCard(host, slot, new System.Numerics.Vector3(0f, 0f, 9f));
        var card = slot.CardPrefab!;

        Assert.False(card.SceneObject.ActiveSelf);
        Assert.False(slot.IsFree);
        Assert.NotNull(slot.cardHolderView!.CardConfig);
        Assert.Empty(Battle.Grid.OccupiedCells);

        Battle.DragCard(host, slot, Battle.Cell(0, 0));
        Assert.Same(card, Battle.Grid.GetTurretOn(Battle.Cell(0, 0)));
        Assert.True(slot.IsFree);
    }
    // A finger lifted from a dragged card and put down on another slot within one frame: the drag
    // ends first, so the card lands and its slot frees, and the new press belongs to the other slot.
    [Fact]
    public void A_release_and_a_press_in_one_frame_end_the_drag_before_the_new_press()
    {
        using var host = Battle.Start();
        var first = Battle.Deal(0, Gun);
        var second = Battle.Deal(1, TurretCardConfigBase.TurretType.MissileLauncher);
        Battle.DragCard(host, first, Battle.Cell(1, 1), release: false);
        var card = (TurretBase)first.CardPrefab!;

        host.Release();
        host.Press(Battle.ScreenOf(second));
        host.Step();
        host.Release();
        host.StepSeconds(CardPrefabBase.GlideTime + 0.2f);

        Assert.Same(card, Battle.Grid.GetTurretOn(Battle.Cell(1, 1)));
        Assert.True(first.IsFree);
        Assert.True(second.IsFree);
        Assert.Equal(2, Battle.Grid.OccupiedCells.Count);
    }
}
