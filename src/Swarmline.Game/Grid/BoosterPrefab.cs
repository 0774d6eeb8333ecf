using System;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Grid;

/// <summary>
/// The scene object of a booster card: dropped on a turret of a fitting card type it is applied
/// to it and shrinks into it; anywhere else it is refused and goes back to the hand.
/// </summary>
public sealed class BoosterPrefab : CardPrefabBase
{
    /// <summary>Seconds of the flight into the turret.</summary>
    public const float ApplyTime = 1f;

    /// <summary>The card face shown on the object; may be absent.</summary>
    public CardHolderView? cardHolderView;

    private Action? destroySelf;

    public BoosterCardConfig? boosterConfig => Config as BoosterCardConfig;

    /// <summary>Whether a booster of <paramref name="type"/> may go onto <paramref name="turret"/>.</summary>
    public static bool Fits(CardConfigBase.CardType type, TurretBase turret) =>
        type == CardConfigBase.CardType.NoneOrAny || type == turret.TypeOfCard;

    public override bool EndDrag()
    {
        base.EndDrag();
        var turret = gridManager?.GetTurretOn(snappedPosition);
        var booster = boosterConfig;
        if (dropRefused || turret is null || booster is null || !Fits(booster.TypeOfCard, turret))
        {
            return false;
        }

        turret.ApplyBooster(booster);
        var target = turret.Transform.Position;
        Transform.TweenPosition(target, ApplyTime).SetEase(Ease.OutQuint);
        Transform.TweenLocalScale(Vector3.Zero, ApplyTime).SetEase(Ease.OutQuint).OnComplete(destroySelf ??= DestroySelf);
        return true;
    }

    /// <summary>
    /// A tap glides the booster onto a fitting turret: one that carries the same booster already
    /// (it stacks), else the one of the highest level. With none on the grid it answers false and
    /// the card stays in the hand.
    /// </summary>
    public override bool TryToAutoSet()
    {
        var turret = FindFittingTurret();
        if (turret is null)
        {
            return false;
        }

        MoveToPoint(turret.Transform.Position);
        return true;
    }

    protected override void Start() => cardHolderView?.SetUp(Config);

    protected override void Update()
    {
        base.Update();
        canPlace = (gridManager?.IsCellOccupied(Transform.Position) ?? false) && isInsideOfGrid;
    }

    private TurretBase? FindFittingTurret()
    {
        var grid = gridManager;
        var booster = boosterConfig;
        if (grid is null || booster is null)
        {
            return null;
        }

        TurretBase? best = null;
        var bestScore = int.MinValue;
        foreach (var pair in grid.OccupiedCells)
        {
            var turret = pair.Value;
            if (turret is null || !turret.IsAlive || !Fits(booster.TypeOfCard, turret))
            {
                continue;
            }

            var score = turret.CurrentLvl + (Carries(turret, booster) ? 1000 : 0);
            if (score > bestScore)
            {
                best = turret;
                bestScore = score;
            }
        }

        return best;
    }

    private static bool Carries(TurretBase turret, BoosterCardConfig booster)
    {
        var boosters = turret.CurrentBoosters;
        for (var i = 0; i < boosters.Count; i++)
        {
            if (boosters[i].Id == booster.Id)
            {
                return true;
            }
        }

        return false;
    }

    private void DestroySelf() => World.Destroy(SceneObject);
}
