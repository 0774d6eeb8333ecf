using System.Numerics;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Grid;
using Swarmline.Game.UI;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Content.Scene;

/// <summary>
/// The grid in front of the station ("Prefabs/Grid"): 5 columns by 3 rows of 1.2-unit cells on
/// raised pads. Each cell has a frame (faded in as a group while a card is dragged) and a
/// background that takes the highlight and blink colours. Cells are listed far row first, so
/// index 11 (where the tutorial points) is in the row nearest the station.
/// </summary>
public static class GridTemplates
{
    public const string GridPath = "Prefabs/Grid";

    public const int Columns = 5;

    public const int Rows = 3;

    public const float CellSize = 1.2f;

    public static void Register(ResourceStore resources) => resources.RegisterTemplate(GridPath, Build);

    private static void Build(SceneObject root)
    {
        var world = root.World;
        var layout = root.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(CellSize);
        var group = root.AddComponent<SpriteGroupAlpha>();
        group.alpha = 0f;
        var fade = root.AddComponent<SwitchAlpha>();
        fade.spriteGroup = group;
        fade.setUpdate = true;
        fade.transitionTime = 0.2f;
        fade.ease = Ease.OutQuad;
        var grid = root.AddComponent<GridManager>();
        grid.size = new GridCoord(Columns, Rows);
        grid.direction = Vector3.UnitX;
        grid.cellsGroup = group;
        grid.cellsAlphaSwitcher = fade;

        var pads = world.CreateObject("Pads", root);
        pads.AddComponent<MeshRenderer>().Set(Pads(), new Material("Grid Pads", Color.White));

        var frame = FieldArt.Frame();
        var tile = FieldArt.Tile();
        var cross = Mark("Grid/Refused", refused: true);
        var ring = Mark("Grid/Accepted", refused: false);
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.Deg2Rad * 90f);
        for (var r = Rows - 1; r >= 0; r--)
        {
            for (var c = 0; c < Columns; c++)
            {
                var o = world.CreateObject($"Cell {c},{r}", root);
                o.Transform.LocalPosition = new Vector3((c + 0.5f) * CellSize, 0f, (r + 0.5f) * CellSize);
                var cell = o.AddComponent<GridCell>();

                var back = world.CreateObject("Back", o);
                // Just above the pads' tops (0.045) and their inlays (0.049), so a highlight is not lost in them.
                back.Transform.LocalPosition = new Vector3(0f, 0.052f, 0f);
                back.Transform.LocalRotation = flat;
                cell.cellback = back.AddComponent<SpriteRenderer>();
                cell.cellback.Sprite = tile;
                cell.cellback.Size = new Vector2(CellSize * 0.9f);
                cell.cellback.Color = new Color(1f, 1f, 1f, 0f);

                var rim = world.CreateObject("Frame", o);
                rim.Transform.LocalPosition = new Vector3(0f, 0.054f, 0f);
                rim.Transform.LocalRotation = flat;
                cell.cellFrame = rim.AddComponent<SpriteRenderer>();
                cell.cellFrame.Sprite = frame;
                cell.cellFrame.Size = new Vector2(CellSize * 0.96f);
                cell.cellFrame.Color = new Color(0.85f, 1f, 0.95f, 0f);
                cell.cellFrame.SortingOrder = 1;
                cell.refusedMark = MarkOn(world, o, cross);
                cell.acceptedMark = MarkOn(world, o, ring);
            }
        }
    }

    // A white cross or ring drawn over a cell; white so the palette's colour under it still shows.
    private static Sprite Mark(string name, bool refused)
    {
        var c = new IconCanvas(64, name);
        if (refused)
        {
            c.Line(new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f), 0.1f, Color.White);
            c.Line(new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.25f), 0.1f, Color.White);
        }
        else
        {
            c.Ring(new Vector2(0.5f), 0.28f, 0.08f, Color.White);
        }

        return new Sprite(c.Finish(), name);
    }

    private static SpriteRenderer MarkOn(World world, SceneObject cell, Sprite sprite)
    {
        var o = world.CreateObject("Mark", cell);
        o.Transform.LocalPosition = new Vector3(0f, 0.056f, 0f);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.Deg2Rad * 90f);
        var mark = o.AddComponent<SpriteRenderer>();
        mark.Sprite = sprite;
        mark.Size = new Vector2(CellSize * 0.6f);
        mark.Color = new Color(1f, 1f, 1f, 0.9f);
        mark.SortingOrder = 2;
        mark.Enabled = false;
        return mark;
    }

    /// <summary>Low metal pads, one per cell, with a darker bevel: the platform turrets stand on.</summary>
    private static Mesh Pads()
    {
        var b = new MeshBuilder();
        var rim = Color.FromHex("#39424F");
        var top = Color.FromHex("#56616F");
        var centre = Color.FromHex("#4B5562");
        LowPoly.Box(b, new Vector3(Columns * CellSize * 0.5f, 0.01f, Rows * CellSize * 0.5f), new Vector3(Columns * CellSize + 0.2f, 0.02f, Rows * CellSize + 0.2f), Quaternion.Identity, rim);
        for (var c = 0; c < Columns; c++)
        {
            for (var r = 0; r < Rows; r++)
            {
                var at = new Vector3((c + 0.5f) * CellSize, 0.025f, (r + 0.5f) * CellSize);
                LowPoly.Box(b, at, new Vector3(CellSize * 0.92f, 0.04f, CellSize * 0.92f), Quaternion.Identity, top);
                LowPoly.Box(b, at + new Vector3(0f, 0.022f, 0f), new Vector3(CellSize * 0.5f, 0.004f, CellSize * 0.5f), Quaternion.Identity, centre);
            }
        }

        return b.ToMesh("Grid Pads");
    }
}
