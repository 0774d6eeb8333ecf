using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class SpatialGridTests
{
    private const float CellSize = 2f;
    private const int Slots = 48;

    // Boxes stepping a little at a time mostly keep some columns and swap others; now and then one
    // changes layer or grows too wide for columns. After every round each column must hold exactly
    // what a grid filed from scratch with the same boxes holds, in the same order, with the same layers.
    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    public void Stepping_boxes_leave_columns_as_a_fresh_filing_would(int seed)
    {
        var rng = new RandomSource(seed);
        var grid = new SpatialGrid(CellSize, Slots);
        var min = new Vector3[Slots];
        var max = new Vector3[Slots];
        var layer = new int[Slots];
        for (var s = 0; s < Slots; s++)
        {
            var at = new Vector3(rng.Range(-8f, 8f), 0f, rng.Range(-8f, 8f));
            var half = new Vector3(rng.Range(0.1f, 2.5f), 0.5f, rng.Range(0.1f, 2.5f));
            min[s] = at - half;
            max[s] = at + half;
            layer[s] = s % 3;
            grid.File(s, layer[s], min[s], max[s]);
        }

        for (var round = 0; round < 60; round++)
        {
            for (var s = 0; s < Slots; s++)
            {
                var roll = rng.Range(0f, 1f);
                if (roll < 0.05f)
                {
                    layer[s] = (layer[s] + 1) % 3;
                }
                else if (roll < 0.08f)
                {
                    // Wide enough for the oversize list, then back to its size next time it steps.
                    max[s] = min[s] + new Vector3(60f, 1f, 60f);
                }
                else if (max[s].X - min[s].X > 10f)
                {
                    max[s] = min[s] + new Vector3(1f, 1f, 1f);
                }

                var step = new Vector3(rng.Range(-1.2f, 1.2f), 0f, rng.Range(-1.2f, 1.2f));
                min[s] += step;
                max[s] += step;
                grid.File(s, layer[s], min[s], max[s]);
            }

            var fresh = new SpatialGrid(CellSize, Slots);
            for (var s = 0; s < Slots; s++)
            {
                fresh.File(s, layer[s], min[s], max[s]);
            }

            Assert.Equal(fresh.Oversize.Count, grid.Oversize.Count);
            for (var x = -40; x <= 40; x++)
            {
                for (var z = -40; z <= 40; z++)
                {
                    var expected = fresh.Cell(x, z, out var expectedLayers).ToArray();
                    var actual = grid.Cell(x, z, out var actualLayers).ToArray();
                    Assert.Equal(expectedLayers, actualLayers);
                    Assert.Equal(expected, actual);
                }
            }
        }
    }
}
