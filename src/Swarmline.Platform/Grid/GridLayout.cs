using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Grid;

/// <summary>
/// A rectangular cell grid lying in its object's local X–Z plane, placed and turned (and scaled) by
/// the object's transform. Cell (0, 0) starts at the object's origin; columns run along local +X and
/// rows along local +Z, each cell <see cref="CellSize"/> wide followed by <see cref="CellGap"/>.
/// A point in a gap belongs to the cell before it.
/// </summary>
public sealed class GridLayout : Component
{
    private Vector2 cellSize = Vector2.One;
    private Vector2 cellGap;

    /// <summary>Width of a cell along local X and its depth along local Z, in local units.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set => cellSize = new Vector2(MathF.Max(1e-4f, MathF.Abs(value.X)), MathF.Max(1e-4f, MathF.Abs(value.Y)));
    }

    /// <summary>Space after each cell along local X and local Z, in local units.</summary>
    public Vector2 CellGap
    {
        get => cellGap;
        set => cellGap = Vector2.Max(Vector2.Zero, value);
    }

    public GridCoord WorldToCell(Vector3 world) => LocalToCell(Transform.InverseTransformPoint(world));

    /// <summary>The world point at the centre of a cell, on the grid's plane.</summary>
    public Vector3 CellToWorld(GridCoord cell) => Transform.TransformPoint(CellToLocal(cell));

    public GridCoord LocalToCell(Vector3 local)
    {
        var stride = cellSize + cellGap;
        return new GridCoord(Floor(local.X / stride.X), Floor(local.Z / stride.Y));
    }

    /// <summary>Centre of a cell in the object's local space (height 0).</summary>
    public Vector3 CellToLocal(GridCoord cell)
    {
        var stride = cellSize + cellGap;
        return new Vector3(cell.Column * stride.X + cellSize.X * 0.5f, 0f, cell.Row * stride.Y + cellSize.Y * 0.5f);
    }

    private static int Floor(float v) => float.IsFinite(v) ? (int)Math.Clamp(MathF.Floor(v), int.MinValue / 2, int.MaxValue / 2) : 0;
}
