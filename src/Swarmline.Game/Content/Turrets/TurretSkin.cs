using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// The plating every turret wears: one small texture painted at boot (panel seams, rivets, hazard
/// stripes and a faint grain, in four quarters) and the box and drum meshes whose faces map onto
/// those quarters. The texture is near white, so a material's colour tints it; one texture for
/// all kinds keeps equal parts of different turrets in one instanced draw.
/// </summary>
public static class TurretSkin
{
    /// <summary>Pixels on a side of the texture; each quarter is half of it.</summary>
    public const int Size = 128;

    private const int Quarter = Size / 2;
    private const int Segments = 16;

    // Quarters of the texture, by their top-left pixel.
    private static readonly Vector2 PanelAt = new(0f, 0f);
    private static readonly Vector2 WrapAt = new(Quarter, 0f);
    private static readonly Vector2 StripesAt = new(0f, Quarter);
    private static readonly Vector2 CapAt = new(Quarter, Quarter);

    private static readonly Color Seam = new(0.5f, 0.52f, 0.55f);
    private static readonly Color Plate = new(0.9f, 0.9f, 0.9f);
    private static readonly Color Rivet = Color.White;
    private static readonly Color HazardYellow = Color.FromHex("#FFB703");
    private static readonly Color HazardBlack = Color.FromHex("#202020");

    /// <summary>The shared texture of the running world.</summary>
    public static Texture Texture => Shared.Texture ??= Paint();

    /// <summary>The riveted panel alone, for built meshes whose faces each run over the whole texture (the station's).</summary>
    public static Texture Panel => Shared.Panel ??= PaintPanel();

    /// <summary>A unit cube whose every face shows one riveted panel.</summary>
    public static Mesh Box => Shared.Box ??= BuildBox();

    /// <summary>A cylinder like the built-in one (radius 0.5, height 2): plated sides with seams and rivet rows, bolted caps.</summary>
    public static Mesh Drum => Shared.Drum ??= BuildDrum(WrapAt, "Turret Drum");

    /// <summary>The drum with yellow and black hazard stripes round its sides.</summary>
    public static Mesh HazardDrum => Shared.Hazard ??= BuildDrum(StripesAt, "Turret Hazard Drum");

    private static Cache Shared => World.Current.GetOrCreate<Cache>();

    private static Texture Paint()
    {
        var texture = new Texture(Size, Size, "Turret Plating") { Filter = TextureFilter.Bilinear };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var qx = x % Quarter;
                var qy = y % Quarter;
                var color = (x < Quarter, y < Quarter) switch
                {
                    (true, true) => PanelPixel(qx, qy),
                    (false, true) => WrapPixel(qx, qy),
                    (true, false) => StripePixel(qx, qy),
                    _ => CapPixel(qx, qy),
                };
                var grain = Grain(x, y);
                texture.SetPixel(x, y, new Color(color.R * grain, color.G * grain, color.B * grain));
            }
        }

        return Finish(texture);
    }

    private static Texture PaintPanel()
    {
        var texture = new Texture(Quarter, Quarter, "Panel Plating") { Filter = TextureFilter.Bilinear };
        for (var y = 0; y < Quarter; y++)
        {
            for (var x = 0; x < Quarter; x++)
            {
                // Lifted so that the plates keep the station's own colours and only the seams darken.
                var color = PanelPixel(x, y);
                var lift = Grain(x, y) / Plate.R;
                texture.SetPixel(x, y, new Color(color.R * lift, color.G * lift, color.B * lift));
            }
        }

        return Finish(texture);
    }

    private static Texture Finish(Texture texture)
    {
        texture.Apply();
        return texture;
    }

    // A framed panel with a rivet in each corner and a seam across the middle.
    private static Color PanelPixel(int x, int y)
    {
        var edge = Math.Min(Math.Min(x, y), Math.Min(Quarter - 1 - x, Quarter - 1 - y));
        if (edge < 3)
        {
            return Seam;
        }

        if (Near(x, y, 9, 9) || Near(x, y, Quarter - 10, 9) || Near(x, y, 9, Quarter - 10) || Near(x, y, Quarter - 10, Quarter - 10))
        {
            return Rivet;
        }

        return Math.Abs(y - Quarter / 2) < 1 ? Seam : Plate;
    }

    // Round the sides of a drum: four plates, with a row of rivets along the top and the bottom.
    private static Color WrapPixel(int x, int y)
    {
        if (x % 16 < 2 || y < 3 || y > Quarter - 4)
        {
            return Seam;
        }

        var rivetRow = Math.Abs(y - 8) < 2 || Math.Abs(y - (Quarter - 9)) < 2;
        return rivetRow && x % 8 == 5 ? Rivet : Plate;
    }

    private static Color StripePixel(int x, int y) => (x + y) % 16 < 8 ? HazardYellow : HazardBlack;

    // The end of a drum: a ring seam and a bolt in the middle.
    private static Color CapPixel(int x, int y)
    {
        var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Quarter * 0.5f));
        return Math.Abs(r - Quarter * 0.32f) < 1.5f || r < 4f ? Seam : Plate;
    }

    private static bool Near(int x, int y, int cx, int cy) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= 5;

    // A faint grain so large plates do not read as flat paint; a hash, so every boot paints the same.
    private static float Grain(int x, int y)
    {
        var h = unchecked((uint)(x * 374761393 + y * 668265263));
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        return 0.96f + ((h ^ (h >> 16)) & 255) / 255f * 0.04f;
    }

    // Texture coordinates of a point (0..1 each way) inside a quarter, kept half a pixel off its edge so the filter never reads the next quarter.
    private static Vector2 In(Vector2 quarter, float u, float v) =>
        new((quarter.X + 0.5f + u * (Quarter - 1)) / Size, (quarter.Y + 0.5f + v * (Quarter - 1)) / Size);

    // The built-in cube, each face reading the whole panel quarter.
    private static Mesh BuildBox()
    {
        var cube = Mesh.Primitive(PrimitiveShape.Cube);
        var uvs = new Vector2[cube.VertexCount];
        for (var i = 0; i < uvs.Length; i++)
        {
            uvs[i] = In(PanelAt, cube.Uvs[i].X, cube.Uvs[i].Y);
        }

        var box = new Mesh("Turret Box");
        box.SetData(cube.Vertices, cube.Normals, cube.Indices, cube.Colors, uvs);
        return box;
    }

    private static Mesh BuildDrum(Vector2 sides, string name)
    {
        var b = new MeshBuilder();
        for (var s = 0; s < Segments; s++)
        {
            var (x0, z0) = Rim(s);
            var (x1, z1) = Rim(s + 1);
            var n0 = new Vector3(x0, 0f, z0) * 2f;
            var n1 = new Vector3(x1, 0f, z1) * 2f;
            var u0 = (float)s / Segments;
            var u1 = (float)(s + 1) / Segments;
            var a = b.AddVertex(new Vector3(x0, -1f, z0), n0, Color.White, In(sides, u0, 1f));
            var c = b.AddVertex(new Vector3(x1, -1f, z1), n1, Color.White, In(sides, u1, 1f));
            var d = b.AddVertex(new Vector3(x1, 1f, z1), n1, Color.White, In(sides, u1, 0f));
            var e = b.AddVertex(new Vector3(x0, 1f, z0), n0, Color.White, In(sides, u0, 0f));
            b.AddOutward(a, c, d);
            b.AddOutward(a, d, e);
        }

        Cap(b, 1f, Vector3.UnitY);
        Cap(b, -1f, -Vector3.UnitY);
        return b.ToMesh(name);
    }

    private static void Cap(MeshBuilder b, float y, Vector3 n)
    {
        var centre = b.AddVertex(new Vector3(0f, y, 0f), n, Color.White, In(CapAt, 0.5f, 0.5f));
        for (var s = 0; s < Segments; s++)
        {
            var (x0, z0) = Rim(s);
            var (x1, z1) = Rim(s + 1);
            var a = b.AddVertex(new Vector3(x0, y, z0), n, Color.White, In(CapAt, 0.5f + x0, 0.5f + z0));
            var c = b.AddVertex(new Vector3(x1, y, z1), n, Color.White, In(CapAt, 0.5f + x1, 0.5f + z1));
            b.AddOutward(centre, a, c);
        }
    }

    private static (float X, float Z) Rim(float s)
    {
        var phi = 2f * MathF.PI * s / Segments;
        return (0.5f * MathF.Cos(phi), 0.5f * MathF.Sin(phi));
    }

    private sealed class Cache
    {
        public Texture? Texture;
        public Texture? Panel;
        public Mesh? Box;
        public Mesh? Drum;
        public Mesh? Hazard;
    }
}
