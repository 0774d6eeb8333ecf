/*
 * Checks the conversion between world points and grid cells, for grids that are moved off the
 * origin and turned. Each test builds its grid through MakeGrid, forms a world point from
 * distances along the grid's own axes, and compares the resulting cell. The turned case also
 * converts the cell back to its centre and then to a cell again, so both directions must agree.
 */
using System.Numerics;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Grid;

public class GridLayoutTests
{
    /// <summary>
    /// Cell size plus gap gives the stride: 2 + 0.5 = 2.5 along columns and 1.5 + 0.25 = 1.75 along
    /// rows. The expected numbers in the tests rest on these values.
    /// </summary>
    private static GridLayout MakeGrid(TestHost t, float yaw)
    {
        var o = t.World.CreateObject("grid");
        o.Transform.Position = new Vector3(-3f, 0f, 2f);
        o.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var grid = o.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(2f, 1.5f);
        grid.CellGap = new Vector2(0.5f, 0.25f);
        return grid;
    }

    // A grid turned by a yaw maps world points to the cells its own axes give, and back to cell centres.
    [Theory]
    [InlineData(0f, 0.1f, 0.1f, 0, 0)]
    [InlineData(0f, 2.4f, 0.1f, 0, 0)]
    [InlineData(0f, 2.6f, 1.8f, 1, 1)]
    [InlineData(0f, -0.1f, 0.1f, -1, 0)]
    [InlineData(90f, 5.1f, 3.6f, 2, 2)]
    [InlineData(90f, 0.3f, -0.3f, 0, -1)]
    [InlineData(-30f, 7.4f, 1.6f, 2, 0)]
    [InlineData(135f, 1f, 1f, 0, 0)]
    public void World_to_cell_and_back_for_a_turned_grid(float yaw, float alongX, float alongZ, int column, int row)
    {
        using var t = new TestHost();
        var grid = MakeGrid(t, yaw);
        var right = grid.Transform.Right;
        var forward = grid.Transform.Forward;
        // The 0.7 lifts the point off the grid plane, which must not change its cell. Along the
        // columns, 2.4 lies in the gap and still counts as cell 0, while -0.1 rounds down to -1.
        var world = grid.Transform.Position + right * alongX + forward * alongZ + new Vector3(0f, 0.7f, 0f);

        var cell = grid.WorldToCell(world);
        Assert.Equal(new GridCoord(column, row), cell);

        var centre = grid.CellToWorld(cell);
        var local = centre - grid.Transform.Position;
        // A centre lies half a cell, not half a stride, past the cell's start: column 2 gives 2 *
        // 2.5 + 1 = 6.
        Assert.Equal(column * 2.5f + 1f, Vector3.Dot(local, right), 3);
        Assert.Equal(row * 1.75f + 0.75f, Vector3.Dot(local, forward), 3);
        Assert.Equal(0f, centre.Y, 4);
        Assert.Equal(cell, grid.WorldToCell(centre));
    }

    // Cell borders: the origin edge belongs to cell 0; a point a whole stride along belongs to the next cell.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(2.499f, 0)]
    [InlineData(2.5f, 1)]
    [InlineData(4.99f, 1)]
    [InlineData(5f, 2)]
    public void Cell_borders_belong_to_the_cell_that_starts_there(float alongX, int column)
    {
        using var t = new TestHost();
        var grid = MakeGrid(t, 0f);
        Assert.Equal(column, grid.WorldToCell(grid.Transform.Position + new Vector3(alongX, 0f, 0.5f)).Column);
    }
}
