using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Grid;

/// <summary>
/// The rectangle of cells in front of the station on which turrets stand: maps world points to
/// cells, records which turret occupies which cell, finds free cells and equal turrets, glides
/// turrets onto cell centres and drives the cells' look while a card is dragged.
/// </summary>
public sealed class GridManager : Component
{
    /// <summary>Seconds a placed turret takes to glide onto its cell's centre.</summary>
    public const float PlaceGlideTime = 0.3f;

    /// <summary>Columns (along <see cref="direction"/>) and rows of the playing area.</summary>
    public GridCoord size = new(4, 3);

    /// <summary>World direction in which the grid's columns run; the inside test measures along it.</summary>
    public Vector3 direction = Vector3.UnitX;

    /// <summary>The group of every cell frame, faded together.</summary>
    public SpriteGroupAlpha? cellsGroup;

    /// <summary>Shows and hides the cell frames.</summary>
    public SwitchAlpha? cellsAlphaSwitcher;

    /// <summary>Seconds of a cell's background colour change.</summary>
    public float cellColorPathSwitchingTime = 0.3f;

    /// <summary>Seconds of each half of a blink.</summary>
    public float cellColorMergeSwitchingTime = 0.3f;

    /// <summary>The cells in scene order; the tutorial points at a cell by its index.</summary>
    public readonly List<GridCell> CellsList = new();

    // A dictionary enumerates in order of insertion, and a key added after a removal takes the
    // freed slot: exactly the occupation order the equal-turret search walks.
    private readonly Dictionary<GridCoord, TurretBase> occupiedCells = new();
    private readonly Dictionary<GridCoord, GridCell> cells = new();
    private readonly List<GridCoord> freeCells = new();
    private readonly List<TurretBase> strayTurrets = new();
    private GridLayout? grid;

    /// <summary>The engine's layout: cell size and the mapping between world points and cells; its position is the grid's reference depth.</summary>
    public GridLayout? Grid => grid;

    /// <summary>The turret of every occupied cell, in order of occupation.</summary>
    public IReadOnlyDictionary<GridCoord, TurretBase> OccupiedCells => occupiedCells;

    public IReadOnlyDictionary<GridCoord, GridCell> Cells => cells;

    protected override void Awake()
    {
        grid = GetComponent<GridLayout>();
        var found = GetComponentsInChildren<GridCell>(includeInactive: true);
        for (var i = 0; i < found.Length; i++)
        {
            var cell = found[i];
            if (grid is not null)
            {
                cells[grid.WorldToCell(cell.Transform.Position)] = cell;
            }

            if (cellsGroup is not null && cell.CellFrame is { } frame)
            {
                cellsGroup.spriteRenderers.Add(frame);
            }

            if (!CellsList.Contains(cell))
            {
                CellsList.Add(cell);
            }
        }
    }

    /// <summary>Whether <paramref name="position"/> lies over the playing area, measured along <see cref="direction"/> from the grid's origin edge.</summary>
    public bool IsPointInsideOfGrid(Vector3 position)
    {
        if (grid is null || direction.Length() < 0.00001f)
        {
            return false;
        }

        var d = Vector3.Normalize(direction);
        var u = Vector3.Dot(d, Vector3.UnitY) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var r = Vector3.Cross(d, u);
        r = r.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(r);
        var v = position - Transform.Position;
        var a = Vector3.Dot(v, d);
        var b = Vector3.Dot(v, r);
        return a >= 0f && a < grid.CellSize.X * size.Column && b >= 0f && b < grid.CellSize.Y * size.Row;
    }

    public bool IsCellOccupied(Vector3 position) => grid is not null && occupiedCells.ContainsKey(grid.WorldToCell(position));

    public TurretBase? GetTurretOn(Vector3 position) =>
        grid is not null && occupiedCells.TryGetValue(grid.WorldToCell(position), out var turret) ? turret : null;

    /// <summary>
    /// Records <paramref name="turret"/> on the free cell of <paramref name="position"/> and glides it onto the cell's centre
    /// on real time, so a drop while paused settles too; an occupied cell changes nothing and gives no glide.
    /// </summary>
    public Tween PlaceTurret(Vector3 position, TurretBase turret)
    {
        if (grid is null)
        {
            return default;
        }

        var cell = grid.WorldToCell(position);
        if (occupiedCells.ContainsKey(cell))
        {
            return default;
        }

        occupiedCells[cell] = turret;
        return turret.Transform.TweenPosition(CentreOf(cell), PlaceGlideTime).SetEase(Ease.InOutQuint).SetRealTime();
    }

    public void RemoveTurret(Vector3 position)
    {
        if (grid is not null)
        {
            occupiedCells.Remove(grid.WorldToCell(position));
        }
    }

    /// <summary>Frees the first cell, in occupation order, that holds <paramref name="turret"/>.</summary>
    public void RemoveTurret(TurretBase turret)
    {
        foreach (var (cell, standing) in occupiedCells)
        {
            if (standing == turret)
            {
                occupiedCells.Remove(cell);
                return;
            }
        }
    }

    /// <summary>The centre, at height 0, of a random free cell, each with equal chance; the zero vector when every cell is taken.</summary>
    public Vector3 GetRandomFreeCell()
    {
        freeCells.Clear();
        for (var c = 0; c < size.Column; c++)
        {
            for (var r = 0; r < size.Row; r++)
            {
                var cell = new GridCoord(c, r);
                if (!occupiedCells.ContainsKey(cell))
                {
                    freeCells.Add(cell);
                }
            }
        }

        return freeCells.Count == 0 ? Vector3.Zero : CentreOf(freeCells[Rng.Range(0, freeCells.Count)]);
    }

    /// <summary>The first turret, in occupation order, of the same kind and level; otherwise a random free cell.</summary>
    public (bool Found, Vector3 Point) TryToFindCellWithTheSameTurret(TurretBase reference)
    {
        foreach (var (cell, turret) in occupiedCells)
        {
            if (turret.TypeOfTurret == reference.TypeOfTurret && turret.CurrentLvl == reference.CurrentLvl)
            {
                return (true, CentreOf(cell));
            }
        }

        return (false, GetRandomFreeCell());
    }

    /// <summary>Every cell goes transparent, and the cell under <paramref name="position"/> half white.</summary>
    public void SetColorCell(Vector3 position)
    {
        var presets = GameManager.Instance?.ColorPresets;
        var rest = presets?.TransparentWhite ?? new Color(1f, 1f, 1f, 0f);
        GridCell? under = null;
        if (grid is not null)
        {
            cells.TryGetValue(grid.WorldToCell(position), out under);
        }

        // The cell under the card goes straight to its highlight: sent to transparent first, it would
        // restart its fade every frame the card moves.
        foreach (var (_, cell) in cells)
        {
            if (cell != under)
            {
                cell.SwitchColorBack(rest);
            }
        }

        under?.SwitchColorBack(presets?.HalfTransWhite ?? new Color(1f, 1f, 1f, 0.3f));
    }

    public void MakeCellColorBlinking(Vector3 position, Color color)
    {
        if (grid is not null && cells.TryGetValue(grid.WorldToCell(position), out var cell))
        {
            cell.DoColorBlinking(color);
        }
    }

    /// <summary>As <see cref="MakeCellColorBlinking(Vector3, Color)"/>, with the cell's ring (accepted) or cross (refused), which tell them apart without colour.</summary>
    public void MakeCellColorBlinking(Vector3 position, Color color, bool accepted)
    {
        if (grid is not null && cells.TryGetValue(grid.WorldToCell(position), out var cell))
        {
            cell.DoColorBlinking(color);
            cell.ShowMark(accepted);
        }
    }

    /// <summary>The blink ends at its next step; the cell keeps the colour it has then.</summary>
    public void StopCellColorBlink(GridCoord cell)
    {
        if (cells.TryGetValue(cell, out var gridCell))
        {
            gridCell.IsColorBlinking = false;
            gridCell.ShowMark(null);
        }
    }

    /// <summary>Hides the frames and brings every cell back to transparent, blinking or not.</summary>
    public void MakeAllCellsTransparent()
    {
        cellsAlphaSwitcher?.TurnOff(null);
        var rest = GameManager.Instance?.ColorPresets.TransparentWhite ?? new Color(1f, 1f, 1f, 0f);
        foreach (var (_, cell) in cells)
        {
            cell.IsColorBlinking = false;
            cell.ShowMark(null);
            cell.SwitchColorBack(rest);
        }
    }

    /// <summary>Removes every placed turret and every other turret of a card (a dragged one); the station's own guns stay.</summary>
    public void ResetGrid()
    {
        foreach (var (_, turret) in occupiedCells)
        {
            World.Destroy(turret.SceneObject);
        }

        occupiedCells.Clear();
        strayTurrets.Clear();
        World.FindObjectsOfType(strayTurrets);
        for (var i = 0; i < strayTurrets.Count; i++)
        {
            if (strayTurrets[i].TypeOfTurret != TurretCardConfigBase.TurretType.None)
            {
                World.Destroy(strayTurrets[i].SceneObject);
            }
        }

        strayTurrets.Clear();
        MakeAllCellsTransparent();
    }

    /// <summary>A cell's centre at height 0.</summary>
    public Vector3 CentreOf(GridCoord cell)
    {
        if (grid is null)
        {
            return Vector3.Zero;
        }

        var p = grid.CellToWorld(cell);
        return new Vector3(p.X, 0f, p.Z);
    }
}
