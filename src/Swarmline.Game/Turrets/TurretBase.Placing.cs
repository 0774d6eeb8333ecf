using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Turrets;

public partial class TurretBase
{

    public const string RefusedOtherKind = "Other turret kind";

    public const string RefusedTopLevel = "Top level";

    public const string RefusedOtherLevel = "Needs the same level";

    /// <summary>When not zero, the only cell where the turret may be dropped (the tutorial sets it).</summary>
    public Vector3 ForceToCell { get; set; }

    /// <summary>The cell last marked as refused.</summary>
    public GridCoord LastCell { get; protected set; }

    public bool CanMerge => canMerge;

    public TurretBase? TurretToMerge => turretToMerge;

    // The glide onto the cell; a turret lifted during it must not be pulled back by it.
    private Tween placeGlide;

    public override void BeginDrag()
    {
        base.BeginDrag();
        myViewHolder?.myCanvas.switcher?.TurnOff();
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        myViewHolder?.rangeSpriteSwitcher?.TurnOn();
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.PickUpTurret);
    }

    public override bool EndDrag()
    {
        base.EndDrag();
        if (collider is not null)
        {
            collider.Enabled = true;
        }

        myViewHolder?.myCanvas.switcher?.TurnOn();
        myViewHolder?.rangeSpriteSwitcher?.TurnOff();
        var grid = gridManager;
        if (dropRefused)
        {
            canPlace = false;
            canMerge = false;
        }

        // A tapped card glides for half a second: its cell may have been taken, or its partner
        // merged away, by the time it arrives. It is refused then rather than lost.
        if (canPlace && !canMerge && grid is not null && grid.IsCellOccupied(snappedPosition))
        {
            canPlace = false;
        }

        if (canMerge && (turretToMerge is null || !turretToMerge.IsAlive))
        {
            canMerge = false;
            canPlace = false;
        }

        if (canPlace && !canMerge)
        {
            placeGlide = grid?.PlaceTurret(snappedPosition, this) ?? default;
            HapticsService.Current.LightTap();
            AudioManager.Instance?.PlaySound(AudioManager.SoundType.PlaceTurret);
            if (!WasPlaced)
            {
                OnFirstPlaced();
            }

            WasPlaced = true;
            lastPlacedPosition = snappedPosition;
            return true;
        }

        if (canPlace && canMerge)
        {
            HapticsService.Current.SuccessPulse();
            turretToMerge?.LevelUp();
            World.Destroy(SceneObject);
            return false;
        }

        if (WasPlaced)
        {
            placeGlide = grid?.PlaceTurret(lastPlacedPosition, this) ?? default;
        }

        return false;
    }

    /// <summary>Why this turret cannot merge into <paramref name="target"/>, or none when it can.</summary>
    public string? MergeRefusal(TurretBase target)
    {
        if (target.TypeOfTurret != TypeOfTurret)
        {
            return RefusedOtherKind;
        }

        if (target.CurrentLvl >= (target.turretConfig?.TotalLvlsAmount ?? 0))
        {
            return RefusedTopLevel;
        }

        return target.CurrentLvl == CurrentLvl ? null : RefusedOtherLevel;
    }

    /// <summary>Stands the turret on the free cell of <paramref name="cell"/> without a drag, as a drop there would.</summary>
    public bool PlaceOn(Vector3 cell)
    {
        var grid = gridManager;
        if (grid is null || !grid.IsPointInsideOfGrid(cell) || grid.IsCellOccupied(cell))
        {
            return false;
        }

        CalculateSnappedPosition(cell);
        canPlace = true;
        canMerge = false;
        return EndDrag();
    }

    /// <summary>A tap on the card: merge with an equal turret if one stands on the grid, else a random free cell.</summary>
    public override bool TryToAutoSet()
    {
        var grid = gridManager;
        if (grid is null)
        {
            return false;
        }

        var (found, point) = grid.TryToFindCellWithTheSameTurret(this);
        if (found && CurrentLvl >= (turretConfig?.TotalLvlsAmount ?? 0))
        {
            // A kind with a single level cannot merge; such a card takes a free cell instead.
            found = false;
            point = grid.GetRandomFreeCell();
        }

        canMerge = found;
        if (point == Vector3.Zero)
        {
            return false;
        }

        canPlace = true;
        if (found)
        {
            turretToMerge = grid.GetTurretOn(point);
        }

        MoveToPoint(point);
        return true;
    }

    protected override void Update()
    {
        base.Update();
        if (myViewHolder is { } view)
        {
            view.myCanvas.RotateLvlCounter();
            view.myCanvas.ShowHpBar(GameplayManager.Instance?.PickedCardPrefab is not null);
        }

        if (Dragging)
        {
            UpdateDrop();
        }
        else if (WasPlaced)
        {
            switch (TapRay.Check(this))
            {
                case TurretPress.PickUp:
                    Remember();

                    // The turret may still be gliding over another cell: it is freed by its own record.
                    placeGlide.Kill();
                    gridManager?.RemoveTurret(this);
                    BeginDrag();
                    break;
                case TurretPress.Tap:
                    Remember();
                    Interface.Instance?.Popups.TurretInfoPopup?.Show(Transform.Position);
                    break;
            }
        }
    }

    private void Remember()
    {
        if (GameplayManager.Instance is { } gameplay)
        {
            gameplay.LastClickedTurret = this;
        }
    }

    private void UpdateDrop()
    {
        var grid = gridManager;
        if (grid is null)
        {
            return;
        }

        var ring = myViewHolder?.rangeSpriteSwitcher;
        if (ring is not null)
        {
            var range = GetStatValue(Swarmline.Game.Config.TurretCardConfigBase.StatType.Range);
            ring.Transform.LocalScale = new Vector3(range, range, range);
        }

        var (found, mergePoint) = grid.TryToFindCellWithTheSameTurret(this);
        if (found)
        {
            grid.MakeCellColorBlinking(mergePoint, UiPalette.Good, accepted: true);
        }

        var position = Transform.Position;
        var occupied = grid.IsCellOccupied(position);
        canPlace = isInsideOfGrid && !occupied;
        if (ForceToCell != Vector3.Zero && grid.Grid is { } layout && layout.WorldToCell(position) != layout.WorldToCell(ForceToCell))
        {
            canPlace = false;
            canMerge = false;
        }

        if (occupied)
        {
            turretToMerge = grid.GetTurretOn(position);
            canMerge = turretToMerge is not null && MergeRefusal(turretToMerge) is null;
            if (canMerge)
            {
                canPlace = true;
            }
            else
            {
                LastCell = grid.Grid?.WorldToCell(position) ?? LastCell;
                grid.MakeCellColorBlinking(position, UiPalette.Bad, accepted: false);
            }
        }
        else
        {
            grid.StopCellColorBlink(LastCell);
            canMerge = false;
        }

        if (World.Input.PointerReleased)
        {
            EndDrag();
        }
    }
}
