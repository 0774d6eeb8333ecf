using System.Collections.Generic;
using System;
using System.Collections;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// Stands one turret of every kind on the grid each time a level starts, the front row first and
/// the merge levels mixed, so that all of them can be watched fighting a wave. The card lottery
/// is put away whenever it opens, so the lineup fights on without anyone at the controls.
/// </summary>
public sealed class TurretLineup : LotteryFreeStage
{
    /// <summary>The kinds in the order they take the cells, by their catalogue rows' lineup slots.</summary>
    public TurretCardConfigBase.TurretType[] order = InSlotOrder();

    /// <summary>Give the turrets the boosters of <see cref="boosters"/> once they stand.</summary>
    public bool boosted;

    /// <summary>Booster card ids a boosted lineup gives each kind, in the order applied; a repeated id stacks.</summary>
    public (TurretCardConfigBase.TurretType Kind, string[] Ids)[] boosters =
    {
        (TurretCardConfigBase.TurretType.TowerShield, new[] { "card_stealth_shield" }),
        (TurretCardConfigBase.TurretType.Machinegun, new[] { "card_ricochet_node", "card_ricochet_node", "card_blast_chip" }),
        (TurretCardConfigBase.TurretType.MissileLauncher, new[] { "card_blast_chip", "card_momentum_core" }),
        (TurretCardConfigBase.TurretType.Laser, new[] { "card_ricochet_node", "card_elimination_chip" }),
        (TurretCardConfigBase.TurretType.Tesla, new[] { "card_ricochet_node" }),
        (TurretCardConfigBase.TurretType.Firethrower, new[] { "card_ricochet_node", "card_self_repair_chip" }),
        (TurretCardConfigBase.TurretType.Freezer, new[] { "card_elimination_chip" }),
    };

    private readonly List<TurretBase> placed = new();

    private static TurretCardConfigBase.TurretType[] InSlotOrder()
    {
        var kinds = new TurretKind[TurretCatalogue.Kinds.Count];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = TurretCatalogue.Kinds[i];
        }

        Array.Sort(kinds, (a, b) => a.LineupSlot.CompareTo(b.LineupSlot));
        var order = new TurretCardConfigBase.TurretType[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            order[i] = kinds[i].Type;
        }

        return order;
    }

    private static TurretCardConfigBase? Card(CardConfigBase[] cards, TurretCardConfigBase.TurretType type)
    {
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is TurretCardConfigBase card && card.TypeOfTurret == type)
            {
                return card;
            }
        }

        return null;
    }

    protected override void LevelStarted() => StartRoutine(Stand());

    private IEnumerator Stand()
    {
        var grid = GameplayManager.Instance?.GridManager;
        var cards = CardsConfig.Instance?.TurretCards;
        if (grid is null || cards is null)
        {
            yield break;
        }

        placed.Clear();
        for (var i = 0; i < order.Length; i++)
        {
            if (Card(cards, order[i]) is { } card && card.GetPrefab() is { } template)
            {
                var turret = World.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<TurretBase>();
                if (turret is not null)
                {
                    turret.Config = card.Copy();
                    placed.Add(turret);
                }
            }
        }

        // The turrets set their first level in their start step; levels and cells come after it.
        yield return null;
        var slot = 0;
        for (var row = grid.size.Row - 1; row >= 0 && slot < placed.Count; row--)
        {
            for (var column = 0; column < grid.size.Column && slot < placed.Count; column++)
            {
                var turret = placed[slot];
                var top = turret.turretConfig?.TotalLvlsAmount ?? 0;
                turret.SetLevel(slot % (top + 1));
                var cell = grid.CentreOf(new GridCoord(column, row));
                turret.Transform.Position = cell;
                turret.PlaceOn(cell);
                if (boosted)
                {
                    Boost(turret);
                }

                slot++;
            }
        }
    }

    private void Boost(TurretBase turret)
    {
        var catalogue = CardsConfig.Instance;
        for (var i = 0; i < boosters.Length && catalogue is not null; i++)
        {
            if (boosters[i].Kind != turret.TypeOfTurret)
            {
                continue;
            }

            foreach (var id in boosters[i].Ids)
            {
                foreach (var card in catalogue.BoosterCards)
                {
                    if (card.Id == id && card is BoosterCardConfig booster)
                    {
                        turret.ApplyBooster(booster);
                    }
                }
            }
        }
    }
}
