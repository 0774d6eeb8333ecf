/*
 * Compares the game's separate records of the same state and logs each disagreement as a
 * violation. Check is called between frames and only reads the game: it goes through the grid,
 * then the hand, then the currencies. The grid is compared in both directions, from cells to
 * turrets and from turrets back to cells, with the recorded set linking the two passes. Fail keeps
 * the running total and the first few descriptions.
 */
using System.Collections.Generic;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Probes;

/// <summary>
/// What must hold after every frame, whatever the player did: each grid cell records a turret that
/// stands there (once, alive), every placed turret at rest is recorded, each hand slot's card and
/// card object agree, and no currency is below zero.
/// </summary>
internal sealed class Invariants
{
    /// <summary>
    /// Both collections are scratch space, cleared and refilled by each grid check so that a check
    /// after every frame doesn't allocate new ones.
    /// </summary>
    private readonly List<TurretBase> turrets = new();
    private readonly HashSet<TurretBase> recorded = new();

    public long Violations { get; private set; }

    public List<string> Samples { get; } = new();

    public void Check(World world)
    {
        CheckGrid(world);
        CheckHand();
        if (CurrencyManager.Coins < 0 || CurrencyManager.Crystals < 0)
        {
            Fail(world, $"currency below zero: coins {(int)CurrencyManager.Coins}, crystals {(int)CurrencyManager.Crystals}");
        }
    }

    private void CheckGrid(World world)
    {
        var grid = GameplayManager.Instance?.GridManager;
        // Without a gameplay manager or a grid layout there is nothing to compare, and no
        // violation is counted.
        if (grid?.Grid is not { } layout)
        {
            return;
        }

        recorded.Clear();
        foreach (var (cell, turret) in grid.OccupiedCells)
        {
            // A destroyed turret is reported once and skipped, so its transform is not read and it
            // doesn't enter the recorded set.
            if (!turret.IsAlive)
            {
                Fail(world, $"cell {cell.Column},{cell.Row} records a destroyed turret");
                continue;
            }

            if (!recorded.Add(turret))
            {
                Fail(world, $"turret {turret.SceneObject.Name} is recorded on two cells");
            }

            // A turret that is dragged or tweened may be away from its cell, so its position is
            // compared only at rest.
            if (!turret.Dragging && !Tween.IsTweening(turret.Transform) && layout.WorldToCell(turret.Transform.Position) != cell)
            {
                Fail(world, $"cell {cell.Column},{cell.Row} records {turret.SceneObject.Name}, which stands elsewhere");
            }
        }

        turrets.Clear();
        world.FindObjectsOfType(turrets);
        for (var i = 0; i < turrets.Count; i++)
        {
            var t = turrets[i];
            // The reverse pass finds turrets the grid has forgotten. Those being dragged, moving
            // to a target or inactive are left out, because they need not have a cell at that
            // moment.
            if (t.TypeOfTurret != Game.Config.TurretCardConfigBase.TurretType.None && t.WasPlaced && !t.Dragging
                && !t.IsMovingToTarget && t.SceneObject.ActiveInHierarchy && !recorded.Contains(t))
            {
                Fail(world, $"placed turret {t.SceneObject.Name} stands on no recorded cell");
            }
        }
    }

    private void CheckHand()
    {
        var roster = GameplayManager.Instance?.CardsRoster;
        if (roster is null)
        {
            return;
        }

        var slots = roster.CardButtons;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var card = slot.CardPrefab;
            // The cases form one chain, so a slot yields at most one violation per check. The
            // destroyed case comes before those that read the card's state.
            if (slot.IsFree && card is not null)
            {
                Fail(slot.World, $"free slot {i} still holds a card object");
            }
            else if (card is not null && !card.IsAlive)
            {
                Fail(slot.World, $"slot {i} holds a destroyed card object");
            }
            else if (card is not null && card.WasPlaced && !card.IsMovingToTarget && !card.Dragging)
            {
                Fail(slot.World, $"slot {i} keeps a card that already stands on the grid");
            }
            else if (card is not null && card.SceneObject.ActiveSelf && !card.Dragging && !card.IsMovingToTarget && !slot.InTapWindow)
            {
                // An active card object is expected only while it is dragged, moving or within the
                // slot's tap window.
                Fail(slot.World, $"slot {i} keeps an idle card object off the grid");
            }
        }
    }

    private void Fail(World world, string what)
    {
        // Every violation counts, but only ten texts are kept, so a fault that repeats each frame
        // can't fill memory.
        Violations++;
        if (Samples.Count < 10)
        {
            Samples.Add($"frame {world.Clock.FrameCount}: {what}");
        }
    }
}
