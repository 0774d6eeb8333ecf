using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Input;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class DragConventionTests
{
    private const TurretCardConfigBase.TurretType Gun = TurretCardConfigBase.TurretType.Machinegun;

    private static void PressEscape(TestHost host)
    {
        host.Pointer.KeyDown(Key.Escape);
        host.Step();
        host.Pointer.KeyUp(Key.Escape);
        host.Step();
    }

    // Esc while a card from the hand is dragged over a free cell: the card goes back to its slot,
    // and letting go afterwards places nothing.
    [Fact]
    public void Esc_during_a_drag_returns_the_card_to_its_slot()
    {
        using var host = Battle.Start();
        var slot = Battle.Deal(0, Gun);
        Battle.DragCard(host, slot, Battle.Cell(2, 1), release: false);
        var card = slot.CardPrefab!;
        Assert.True(card.Dragging);

        PressEscape(host);
        host.Release();
        host.StepSeconds(0.5f);

        Assert.False(card.Dragging);
        Assert.False(card.SceneObject.ActiveSelf);
        Assert.Empty(Battle.Grid.OccupiedCells);
        Assert.Same(Battle.Card(Gun), slot.CardConfig);
        Assert.Same(Battle.Card(Gun), slot.cardHolderView!.CardConfig);
        Assert.Null(GameHost.Gameplay.PickedCardPrefab);

        Battle.DragCard(host, slot, Battle.Cell(2, 1));
        host.StepSeconds(0.5f);
        Assert.NotNull(Battle.Grid.GetTurretOn(Battle.Cell(2, 1)));
        Assert.True(slot.IsFree);
    }

    // Esc while a placed turret is carried over another cell puts it back on its own cell, even over an equal partner.
    [Fact]
    public void Esc_during_a_turret_drag_puts_it_back_on_its_cell()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, 0, 0);
        var partner = Battle.Stand(host, Gun, 3, 2);
        host.Step();
        Battle.DragTurret(host, turret, Battle.Cell(3, 2), release: false);
        Assert.True(turret.Dragging);
        Assert.True(turret.CanMerge);

        PressEscape(host);
        host.Release();
        host.StepSeconds(0.5f);

        Assert.True(turret.IsAlive);
        Assert.Equal(0, partner.CurrentLvl);
        Assert.Same(turret, Battle.Grid.GetTurretOn(Battle.Cell(0, 0)));
        Assert.Equal(Battle.Cell(0, 0), turret.Transform.Position);
    }

    // Without a drag, Esc closes the turret popup.
    [Fact]
    public void Esc_without_a_drag_closes_the_popup()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, Gun, 1, 1);
        host.Step();
        Battle.Tap(host, host.ScreenOf(turret.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        host.StepSeconds(0.5f);
        var popup = Interface.Instance!.Popups.TurretInfoPopup!;
        Assert.True(popup.IsShowing);

        PressEscape(host);
        host.StepSeconds(0.5f);

        Assert.False(popup.Opened);
        Assert.Same(turret, Battle.Grid.GetTurretOn(Battle.Cell(1, 1)));
    }

    // With no drag and no popup, Esc opens the settings over the paused level and closes them
    // again, resuming play; a drag in progress takes the Esc instead and opens no settings.
    [Fact]
    public void Esc_opens_and_closes_the_settings_unless_a_drag_takes_it()
    {
        using var host = Battle.Start();
        var settings = Interface.Instance!.Windows.Settings!;

        PressEscape(host);
        Assert.True(settings.Opened);
        Assert.True(GameHost.Game.IsPaused);
        PressEscape(host);
        Assert.False(settings.Opened);
        Assert.False(GameHost.Game.IsPaused);

        var slot = Battle.Deal(0, Gun);
        Battle.DragCard(host, slot, Battle.Cell(2, 1), release: false);
        PressEscape(host);
        Assert.False(settings.Opened);
        Assert.False(slot.CardPrefab!.Dragging);
        host.Release();
        host.Step();
    }

    // With a mouse the card is held under the pointer, so a release over a cell lands there; a
    // finger holds it ahead, so the same release lands a row further up.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_mouse_drops_the_card_on_the_cell_under_the_pointer(bool mouse, int landingRow)
    {
        using var host = Battle.Start();
        host.Pointer.Mouse = mouse;
        var slot = Battle.Deal(0, Gun);
        var from = Battle.ScreenOf(slot);
        var to = host.ScreenOf(Battle.Cell(2, 1));

        host.Press(from);
        host.Step(Battle.HoldFrames);
        for (var i = 1; i <= 10; i++)
        {
            host.Move(Vector2.Lerp(from, to, i / 10f));
            host.Step();
        }

        host.Step(20);
        var card = (TurretBase)slot.CardPrefab!;
        if (mouse)
        {
            Assert.Equal(Battle.Cell(2, 1).Z, card.Transform.Position.Z, 2);
        }

        host.Release();
        host.StepSeconds(0.5f);

        Assert.Same(card, Battle.Grid.GetTurretOn(Battle.Cell(2, landingRow)));
    }
}
