using System.Linq;
using System.Numerics;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Grid;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Tests.Support;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;
using Xunit;

namespace Swarmline.Game.Tests.Grid;

public class GridManagerTests
{
    private static GridManager Grid => GameHost.Gameplay.GridManager!;

    private static Vector3 Centre(int column, int row) => Grid.CentreOf(new GridCoord(column, row));

    private static Field.KillerTurret Place(TestHost host, TurretType type, int column, int row, int level = 0)
    {
        var turret = Field.Turret(host, type, level);
        Grid.PlaceTurret(Centre(column, row) + new Vector3(0.3f, 0f, -0.2f), turret);
        return turret;
    }

    // The grid in front of the station has 5 x 3 cells, listed in scene order, so the tutorial's cell 11 exists.
    [Fact]
    public void The_grid_registers_every_cell_in_scene_order()
    {
        using var host = GameHost.Boot();

        Assert.Equal(15, Grid.Cells.Count);
        Assert.Equal(15, Grid.CellsList.Count);
        Assert.Equal(15, Grid.cellsGroup!.spriteRenderers.Count);
        Assert.Equal(Centre(1, 0), Grid.CellsList[11].Transform.Position);
    }

    // A point on the origin edge is inside; a point exactly the grid's length along its direction is outside.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(5.99f, 3.59f, true)]
    [InlineData(6f, 1f, false)]
    [InlineData(1f, 3.61f, false)]
    [InlineData(-0.01f, 1f, false)]
    [InlineData(1f, -0.01f, false)]
    public void Inside_test_measures_from_the_origin_edge(float along, float across, bool inside)
    {
        using var host = GameHost.Boot();
        var point = BattleScene.GridPosition + new Vector3(along, 0.5f, across);

        Assert.Equal(inside, Grid.IsPointInsideOfGrid(point));
    }

    // A placed turret glides onto its cell's centre at height 0; an occupied cell refuses another.
    [Fact]
    public void Placing_glides_onto_the_centre_and_an_occupied_cell_refuses()
    {
        using var host = GameHost.Boot();
        var first = Place(host, TurretType.Laser, 2, 1);
        first.Transform.Position += new Vector3(0f, 1f, 0f);
        var second = Place(host, TurretType.Laser, 2, 1);
        host.StepSeconds(GridManager.PlaceGlideTime + 0.05f);

        Assert.Same(first, Grid.GetTurretOn(Centre(2, 1)));
        Assert.Equal(Centre(2, 1), first.Transform.Position);
        Assert.Single(Grid.OccupiedCells);
        Assert.Equal(Vector3.Zero, second.Transform.Position);
    }

    // On a full grid there is no free cell, and a kind that is not on it finds nothing either.
    [Fact]
    public void A_full_grid_has_no_free_cell()
    {
        using var host = GameHost.Boot();
        for (var c = 0; c < GridTemplates.Columns; c++)
        {
            for (var r = 0; r < GridTemplates.Rows; r++)
            {
                Place(host, TurretType.Machinegun, c, r);
            }
        }

        Assert.Equal(Vector3.Zero, Grid.GetRandomFreeCell());
        Assert.Equal((false, Vector3.Zero), Grid.TryToFindCellWithTheSameTurret(Field.Turret(host, TurretType.Tesla)));
    }

    // A random free cell is any free cell with equal chance, at height 0.
    [Fact]
    public void Random_free_cells_cover_the_free_cells_only()
    {
        using var host = GameHost.Boot();
        Place(host, TurretType.Machinegun, 0, 0);
        Place(host, TurretType.Machinegun, 4, 2);
        var seen = Enumerable.Range(0, 400).Select(_ => Grid.GetRandomFreeCell()).ToList();

        Assert.Equal(13, seen.Distinct().Count());
        Assert.DoesNotContain(Centre(0, 0), seen);
        Assert.All(seen, p => Assert.Equal(0f, p.Y));
        Assert.All(seen.GroupBy(p => p), g => Assert.InRange(g.Count(), 10, 55));
    }

    // Of two equal turrets the search finds the one placed first, unless its cell was freed and a
    // turret placed since took its place in the order.
    [Fact]
    public void The_equal_turret_search_follows_the_order_of_occupation()
    {
        using var host = GameHost.Boot();
        var first = Place(host, TurretType.Laser, 0, 0);
        Place(host, TurretType.Laser, 1, 0);
        Place(host, TurretType.Laser, 2, 0, level: 1);
        var probe = Field.Turret(host, TurretType.Laser);

        Assert.Equal((true, Centre(0, 0)), Grid.TryToFindCellWithTheSameTurret(probe));

        Grid.RemoveTurret(first);
        Place(host, TurretType.Laser, 3, 2);
        Assert.Equal((true, Centre(3, 2)), Grid.TryToFindCellWithTheSameTurret(probe));

        probe.SetLevel(1);
        Assert.Equal((true, Centre(2, 0)), Grid.TryToFindCellWithTheSameTurret(probe));
    }

    // The cell under a card turns half white, every other cell transparent, on real time.
    [Fact]
    public void The_cell_under_a_card_is_highlighted_on_real_time()
    {
        using var host = GameHost.Boot();
        host.World.Clock.TimeScale = 0f;

        Grid.SetColorCell(Centre(3, 1));
        host.StepSeconds(0.35f);

        var presets = GameHost.Game.ColorPresets;
        Assert.All(Grid.Cells, pair => Assert.Equal(pair.Key == new GridCoord(3, 1) ? presets.HalfTransWhite : presets.TransparentWhite, pair.Value.BackColor));
    }

    // A moving card asks for the highlight every frame; the fade still arrives in its own time.
    [Fact]
    public void A_highlight_asked_for_every_frame_arrives_in_its_fade_time()
    {
        using var host = GameHost.Boot();
        var presets = GameHost.Game.ColorPresets;
        var cell = Grid.Cells[new GridCoord(3, 1)];

        for (var frame = 0; frame < 21; frame++)
        {
            Grid.SetColorCell(Centre(3, 1));
            host.Step();
        }

        Assert.Equal(presets.HalfTransWhite, cell.BackColor);
    }

    // A blink goes to its colour and back every 0.6 s on real time until it is stopped, then keeps its colour.
    [Fact]
    public void A_blink_repeats_until_stopped_and_keeps_its_colour()
    {
        using var host = GameHost.Boot();
        host.World.Clock.TimeScale = 0f;
        var cell = Grid.Cells[new GridCoord(1, 1)];

        Grid.MakeCellColorBlinking(Centre(1, 1), Color.Red);
        host.StepSeconds(0.3f);
        Assert.True(cell.BackColor.A > 0.9f);
        host.StepSeconds(0.3f);
        Assert.True(cell.BackColor.A < 0.1f);
        host.StepSeconds(0.3f);
        Assert.True(cell.BackColor.A > 0.9f);

        Grid.StopCellColorBlink(new GridCoord(1, 1));
        host.Step(2);
        var stopped = cell.BackColor;
        host.StepSeconds(0.5f);

        Assert.False(cell.IsColorBlinking);
        Assert.Equal(stopped, cell.BackColor);
    }

    // A colour change is ignored while the cell blinks; after all cells are made transparent it works again.
    [Fact]
    public void A_blinking_cell_ignores_colour_changes_until_cleared()
    {
        using var host = GameHost.Boot();
        var cell = Grid.Cells[new GridCoord(0, 2)];
        cell.DoColorBlinking(Color.Green);
        host.StepSeconds(0.15f);
        var during = cell.BackColor;

        cell.SwitchColorBack(Color.Blue);
        host.Step();
        Assert.True(cell.BackColor.G >= during.G);

        Grid.MakeAllCellsTransparent();
        host.Step(2);
        cell.SwitchColorBack(Color.Blue);
        host.StepSeconds(0.35f);
        Assert.Equal(Color.Blue, cell.BackColor);
    }

    // The reset removes every placed turret and every dragged one, keeps the station's own guns and hides the frames.
    [Fact]
    public void Reset_empties_the_grid_and_hides_the_frames()
    {
        using var host = GameHost.Boot();
        var placed = Place(host, TurretType.Laser, 1, 1);
        var dragged = Field.Turret(host, TurretType.Acid);
        var stationGun = Field.Turret(host, TurretType.None);
        Grid.cellsAlphaSwitcher!.TurnOn();
        host.StepSeconds(0.3f);
        Assert.Equal(1f, Grid.cellsGroup!.alpha);

        Grid.ResetGrid();
        host.StepSeconds(0.3f);

        Assert.Empty(Grid.OccupiedCells);
        Assert.False(placed.IsAlive);
        Assert.False(dragged.IsAlive);
        Assert.True(stationGun.IsAlive);
        Assert.Equal(0f, Grid.cellsGroup.alpha);
        Assert.All(Grid.cellsGroup.spriteRenderers, s => Assert.Equal(0f, s.Color.A));
    }

    // Pausing silences every sound source of the turrets standing on the grid; resuming brings them back.
    [Fact]
    public void Pause_silences_the_placed_turrets()
    {
        using var host = GameHost.Boot();
        var placed = Place(host, TurretType.Firethrower, 1, 1);
        var hum = host.World.CreateObject("Hum", placed.SceneObject).AddComponent<AudioSource>();
        var loose = Field.Turret(host, TurretType.Firethrower).SceneObject.AddComponent<AudioSource>();

        GameHost.Game.SetPause(true);
        Assert.False(hum.Enabled);
        Assert.True(loose.Enabled);

        GameHost.Game.SetPause(false);
        Assert.True(hum.Enabled);
    }
}
