using System;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Grid;

/// <summary>
/// The scene object of a card taken out of the hand: follows the finger over the ground (on real
/// time, so it works while paused), shows the cell it would land on, and glides to a target when
/// the card was tapped. Turrets and boosters decide in <see cref="EndDrag"/> what a drop means.
/// </summary>
public class CardPrefabBase : Component
{
    /// <summary>How far ahead of the finger, in world depth, a dragged card settles, so the finger does not hide it; a mouse holds the card under the pointer.</summary>
    public const float MaxZOffset = 1.5f;

    /// <summary>Per second of real time: growth of the offset and share of the depth gap closed.</summary>
    public const float DragSharpness = 20f;

    /// <summary>Seconds of real time of the glide of a tapped card to its target.</summary>
    public const float GlideTime = 0.5f;

    /// <summary>This object's own copy of the card data, given by the hand.</summary>
    public CardConfigBase Config = null!;

    /// <summary>Raised when the object is destroyed.</summary>
    public Action? OnDestroyAction;

    /// <summary>Raised when a glide started by a tap has ended, with whether the card was used.</summary>
    public Action<CardPrefabBase, bool>? OnAutoSetEnded;

    public bool Dragging;

    public bool WasPlaced;

    /// <summary>The ground point under the hand slot, where the object first stands.</summary>
    public Vector3 StartedPos;

    protected Vector3 snappedPosition;

    /// <summary>Set while a cancelled drag ends: kinds refuse the drop wherever the object is.</summary>
    protected bool dropRefused;
    protected bool canPlace;
    protected Vector3 lastPlacedPosition;
    protected bool isMovingToTarget;
    protected float zOffset;
    protected bool smoothZ = true;

    private Tween glide;
    private Action? glideEnded;

    /// <summary>Centre of the cell under the object, kept up to date while it moves.</summary>
    public Vector3 SnappedPosition => snappedPosition;

    public bool CanPlace => canPlace;

    public bool IsMovingToTarget => isMovingToTarget;

    protected GridManager? gridManager => GameplayManager.Instance?.GridManager;

    protected bool isInsideOfGrid => gridManager?.IsPointInsideOfGrid(Transform.Position) ?? false;

    protected GridLayout? grid => gridManager?.Grid;

    /// <summary>The hand starts a drag.</summary>
    public virtual void BeginDrag()
    {
        zOffset = 0f;
        smoothZ = true;
        isMovingToTarget = true;
        Dragging = true;
        SetPicked(this);
        if (!WasPlaced)
        {
            Transform.Position = StartedPos;
        }

        SceneObject.SetActive(true);
        gridManager?.cellsAlphaSwitcher?.TurnOn();
    }

    /// <summary>The finger is lifted. True: the card was used and the hand slot empties.</summary>
    public virtual bool EndDrag()
    {
        isMovingToTarget = false;
        Dragging = false;
        SetPicked(null);
        gridManager?.MakeAllCellsTransparent();
        return false;
    }

    /// <summary>Ends a drag in progress with the drop refused, so the object goes back where it came from (Esc).</summary>
    public void CancelDrag()
    {
        if (!Dragging)
        {
            return;
        }

        dropRefused = true;
        EndDrag();
        dropRefused = false;
    }

    /// <summary>A tap: true when a target was found and the object glides to it.</summary>
    public virtual bool TryToAutoSet()
    {
        var grid = gridManager;
        if (grid is null)
        {
            return false;
        }

        var cell = grid.GetRandomFreeCell();
        if (cell == Vector3.Zero)
        {
            return false;
        }

        MoveToPoint(cell);
        return true;
    }

    /// <summary>Glides to <paramref name="targetPoint"/>, then ends the drag there.</summary>
    public void MoveToPoint(Vector3 targetPoint)
    {
        isMovingToTarget = true;
        gridManager?.cellsAlphaSwitcher?.TurnOn();
        SetPicked(this);
        CalculateSnappedPosition(targetPoint);
        glide.Kill();
        glide = Transform.TweenPosition(targetPoint, GlideTime).SetEase(Ease.InOutQuint).SetRealTime().OnComplete(glideEnded ??= GlideEnded);
    }

    /// <summary><see cref="snappedPosition"/> becomes the centre of the cell holding <paramref name="targetPos"/>.</summary>
    public void CalculateSnappedPosition(Vector3 targetPos)
    {
        var layout = grid;
        if (layout is not null)
        {
            snappedPosition = layout.CellToWorld(layout.WorldToCell(targetPos));
        }
    }

    protected override void Update()
    {
        if (Dragging)
        {
            FollowPointer();
        }
        else if (!isMovingToTarget)
        {
            return;
        }

        CalculateSnappedPosition(Transform.Position);
        if (isMovingToTarget)
        {
            gridManager?.SetColorCell(snappedPosition);
        }
    }

    protected override void OnDestroy()
    {
        glide.Kill();
        if (GameplayManager.Instance is { } gameplay && gameplay.PickedCardPrefab == this)
        {
            gameplay.PickedCardPrefab = null;
        }

        OnDestroyAction?.Invoke();
    }

    private static void SetPicked(CardPrefabBase? card)
    {
        if (GameplayManager.Instance is { } gameplay)
        {
            gameplay.PickedCardPrefab = card;
        }
    }

    private void FollowPointer()
    {
        var dt = Clock.UnscaledDeltaTime;
        if (zOffset < MaxZOffset)
        {
            zOffset += DragSharpness * dt;
        }

        var pointer = World.Input.PointerPosition;
        var p = GameManager.Instance?.GetGroundPoint(new Vector3(pointer.X, pointer.Y, 0f)) ?? Vector3.Zero;
        var limit = (gridManager?.Transform.Position.Z ?? 0f) - 1f;
        if (World.Input.PointerIsMouse)
        {
            Transform.Position = new Vector3(p.X, 0f, MathF.Max(p.Z, limit));
            return;
        }

        var unclamped = p.Z + zOffset;
        var target = MathF.Max(unclamped, limit);
        var z = Transform.Position.Z;
        if (smoothZ && zOffset >= MaxZOffset && unclamped >= limit)
        {
            smoothZ = false;
        }

        z = smoothZ ? z + (target - z) * MathF.Min(1f, DragSharpness * dt) : target;
        Transform.Position = new Vector3(p.X, 0f, z);
    }

    private void GlideEnded()
    {
        glide = default;
        var used = EndDrag();
        OnAutoSetEnded?.Invoke(this, used);
    }
}
