using System.Collections;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// A stage to look at the drop preview: as the level starts, two machine guns stand on the grid
/// and one is held over the other (a merge), or a laser stands and an Impact Core card is held over
/// it (a booster). The held object stays over its target whatever the pointer does.
/// </summary>
public sealed class DropPreviewStage : LotteryFreeStage
{
    public const string BoosterId = "card_impact_core";

    /// <summary>Hold a booster card instead of a turret.</summary>
    public bool booster;

    private CardPrefabBase? held;
    private TurretBase? target;

    protected override void LateUpdate()
    {
        if (held is not null && target is not null && held.IsAlive && target.IsAlive)
        {
            held.Transform.Position = target.Transform.Position;
            held.CalculateSnappedPosition(target.Transform.Position);
        }
    }

    protected override void LevelStarted() => StartRoutine(Stand());

    private IEnumerator Stand()
    {
        var grid = GameplayManager.Instance?.GridManager;
        var catalogue = CardsConfig.Instance;
        if (grid is null || catalogue is null)
        {
            yield break;
        }

        var kind = booster ? TurretCardConfigBase.TurretType.Laser : TurretCardConfigBase.TurretType.Machinegun;
        target = Make(catalogue, kind);
        var other = booster ? null : Make(catalogue, kind);
        yield return null;
        var row = grid.size.Row - 2;
        var cell = grid.Grid!.CellToWorld(new Platform.Grid.GridCoord(1, row));
        target?.PlaceOn(cell);
        if (other is not null)
        {
            other.PlaceOn(grid.Grid.CellToWorld(new Platform.Grid.GridCoord(3, row)));
            grid.RemoveTurret(other);
            other.BeginDrag();
            held = other;
            yield break;
        }

        if (Find(catalogue, BoosterId) is { } card && card.GetPrefab() is { } template)
        {
            var prefab = World.Instantiate(template, cell, Quaternion.Identity).GetComponent<BoosterPrefab>();
            if (prefab is not null)
            {
                prefab.Config = card.Copy();
                prefab.StartedPos = cell;
                prefab.BeginDrag();
                held = prefab;
            }
        }
    }

    private TurretBase? Make(CardsConfig catalogue, TurretCardConfigBase.TurretType kind)
    {
        for (var i = 0; i < catalogue.TurretCards.Length; i++)
        {
            if (catalogue.TurretCards[i] is TurretCardConfigBase card && card.TypeOfTurret == kind && card.GetPrefab() is { } template)
            {
                var turret = World.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<TurretBase>();
                if (turret is not null)
                {
                    turret.Config = card.Copy();
                }

                return turret;
            }
        }

        return null;
    }

    private static BoosterCardConfig? Find(CardsConfig catalogue, string id)
    {
        for (var i = 0; i < catalogue.BoosterCards.Length; i++)
        {
            if (catalogue.BoosterCards[i] is BoosterCardConfig card && card.Id == id)
            {
                return card;
            }
        }

        return null;
    }
}
