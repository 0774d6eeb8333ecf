using System.Collections.Generic;
using System.Numerics;
using System;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// The building blocks of the turret and projectile models: flat-coloured primitives and plated
/// parts (see <see cref="TurretSkin"/>), shared materials, particle effects, the level board with
/// its hit-point bar and the range ring.
/// </summary>
public static class TurretKit
{
    /// <summary>Merge levels of every kind, each with its own view, accent, scale and board pip.</summary>
    public const int MergeLevels = 3;

    /// <summary>Accent of each merge level: bronze, silver, gold.</summary>
    public static readonly Color[] LevelAccents =
    {
        Color.FromHex("#B87333"),
        Color.FromHex("#D8DEE6"),
        Color.FromHex("#FFC83D"),
    };

    /// <summary>Overall size of each merge level.</summary>
    public static readonly float[] LevelScales = { 1.0f, 1.14f, 1.28f };

    /// <summary>A flat material shared by the running world's models; <paramref name="glow"/> makes it emissive in its own colour.</summary>
    public static Material Mat(Color color, float glow = 0f, bool transparent = false) => Look(color, glow, transparent, plated: false);

    /// <summary>A material of <paramref name="color"/> over the turrets' shared plating texture.</summary>
    public static Material Plate(Color color) => Look(color, 0f, transparent: false, plated: true);

    private static Material Look(Color color, float glow, bool transparent, bool plated)
    {
        var emission = glow > 0f ? new Color(color.R * glow, color.G * glow, color.B * glow) : Color.Black;
        var materials = Shared.Materials;
        if (!materials.TryGetValue((color, emission, transparent, plated), out var material))
        {
            material = new Material("Turret", color) { Emission = emission, Transparent = transparent, Texture = plated ? TurretSkin.Texture : null };
            materials[(color, emission, transparent, plated)] = material;
        }

        return material;
    }

    public static SceneObject Node(SceneObject parent, string name, Vector3 position, Vector3? euler = null, float scale = 1f)
    {
        var o = parent.World.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        if (euler is { } e)
        {
            o.Transform.LocalRotation = MathUtil.Euler(e);
        }

        o.Transform.LocalScale = new Vector3(scale);
        return o;
    }

    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material, Vector3? euler = null)
    {
        var o = Node(parent, name, position, euler);
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>().Set(Mesh.Primitive(shape), material);
        return o;
    }

    /// <summary>A plated box (a cube scaled to <paramref name="scale"/>): a riveted panel on every face.</summary>
    public static SceneObject PlatedBox(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color, Vector3? euler = null) =>
        Skinned(parent, name, TurretSkin.Box, position, scale, Plate(color), euler);

    /// <summary>A plated drum of <paramref name="diameter"/> and <paramref name="height"/> standing on its centre.</summary>
    public static SceneObject PlatedDrum(SceneObject parent, string name, Vector3 position, float diameter, float height, Color color) =>
        Skinned(parent, name, TurretSkin.Drum, position, new Vector3(diameter, height * 0.5f, diameter), Plate(color));

    /// <summary>A drum in yellow and black hazard stripes.</summary>
    public static SceneObject HazardDrum(SceneObject parent, string name, Vector3 position, float diameter, float height) =>
        Skinned(parent, name, TurretSkin.HazardDrum, position, new Vector3(diameter, height * 0.5f, diameter), Plate(Color.White));

    private static SceneObject Skinned(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material, Vector3? euler = null)
    {
        var o = Node(parent, name, position, euler);
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>().Set(mesh, material);
        return o;
    }

    /// <summary>A cylinder of <paramref name="diameter"/> and <paramref name="length"/> along local +Z.</summary>
    public static SceneObject Tube(SceneObject parent, string name, Vector3 position, float diameter, float length, Material material) =>
        Part(parent, name, PrimitiveShape.Cylinder, position, new Vector3(diameter, length * 0.5f, diameter), material, new Vector3(90f, 0f, 0f));

    /// <summary>A ring of the level's accent round a base of <paramref name="diameter"/> at <paramref name="height"/>.</summary>
    public static void AccentBand(SceneObject parent, int level, float diameter, float height) =>
        Part(parent, "Band", PrimitiveShape.Cylinder, new Vector3(0f, height, 0f), new Vector3(diameter, 0.03f, diameter), Mat(LevelAccents[level], 0.25f));

    /// <summary>A one-shot particle burst, waiting for <see cref="ParticleEmitter.Play"/>.</summary>
    public static ParticleEmitter Burst(SceneObject parent, string name, Vector3 position, Color start, Color end, int count, float speed, float size, float life, EmitterShape shape = EmitterShape.Cone, float cone = 20f)
    {
        var e = Node(parent, name, position).AddComponent<ParticleEmitter>();
        e.Loop = false;
        e.PlayOnAwake = false;
        e.Duration = 0.05f;
        e.RateOverTime = 0f;
        e.Bursts.Add(new ParticleBurst(0f, count));
        Shape(e, start, end, speed, size, life, shape, cone);
        e.MaxParticles = count * 3;
        return e;
    }

    /// <summary>A looping stream of particles.</summary>
    public static ParticleEmitter Stream(SceneObject parent, string name, Vector3 position, Color start, Color end, float rate, float speed, float size, float life, EmitterShape shape = EmitterShape.Cone, float cone = 20f, bool playOnAwake = true)
    {
        var e = Node(parent, name, position).AddComponent<ParticleEmitter>();
        e.Loop = true;
        e.PlayOnAwake = playOnAwake;
        e.RateOverTime = rate;
        Shape(e, start, end, speed, size, life, shape, cone);
        e.MaxParticles = (int)MathF.Ceiling(rate * life * 1.5f) + 4;
        return e;
    }

    /// <summary>
    /// Where a turret's board stands: in front of its body, below the top of its head. Seen from
    /// the camera it then lies over the turret's own body, so it never crosses the turret behind
    /// it, and the head shows above it.
    /// </summary>
    public static readonly Vector3 BoardPosition = new(0f, 0.64f, -0.62f);

    // Each pip has its own form, so the level reads by shape as well as by count and colour:
    // a disc, then a diamond, then a square; a pale edge round its dark rim sets it off the turret.
    private static SceneObject Pip(SceneObject board, int i, Material rim, Material edge)
    {
        var at = new Vector3((i - 1) * 0.25f, 0.2f, 0f);
        var gem = Mat(LevelAccents[i], 0.6f);
        if (i == 0)
        {
            var disc = Node(board, "Lvl" + i, at, new Vector3(90f, 0f, 0f));
            Part(disc, "Edge", PrimitiveShape.Cylinder, new Vector3(0f, 0.024f, 0f), new Vector3(0.25f, 0.01f, 0.25f), edge);
            Part(disc, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(0.21f, 0.02f, 0.21f), rim);
            Part(disc, "Gem", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.15f, 0.03f, 0.15f), gem);
            return disc;
        }

        var pip = Node(board, "Lvl" + i, at, new Vector3(0f, 0f, i == 1 ? 45f : 0f));
        Part(pip, "Edge", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.024f), new Vector3(0.22f, 0.22f, 0.01f), edge);
        Part(pip, "Rim", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.012f), new Vector3(0.18f, 0.18f, 0.02f), rim);
        Part(pip, "Gem", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.13f, 0.13f, 0.03f), gem);
        return pip;
    }

    /// <summary>The board in front of a turret: one pip per level reached, each of its own form, over the hit-point bar.</summary>
    public static TurretViewHolder.TurretsCanvas Board(SceneObject root)
    {
        var board = Node(root, "Canvas", BoardPosition);
        var canvas = new TurretViewHolder.TurretsCanvas { transform = board.Transform };
        var rim = Mat(Color.FromHex("#15181D"));
        // The silver accent's own look, so the edges join the draws of the silver parts.
        var edge = Mat(LevelAccents[1], 0.3f);
        var pips = new SceneObject[MergeLevels];
        for (var i = 0; i < pips.Length; i++)
        {
            pips[i] = Pip(board, i, rim, edge);
        }

        canvas.lvlCounter = pips;
        canvas.switcher = BoardSwitcher(board);
        var bar = Node(board, "HpBar", Vector3.Zero);
        Part(bar, "Back", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.012f), new Vector3(0.72f, 0.12f, 0.02f), rim);
        var fill = Part(bar, "Fill", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.66f, 0.07f, 0.03f), Mat(Color.FromHex("#4CD964"), 0.5f));
        var fillBar = bar.AddComponent<FillBar>();
        fillBar.Fill = fill.Transform;
        fillBar.FullWidth = 0.66f;
        canvas.hpBar = fillBar;
        bar.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// A ring sprite on the ground of radius 1, scaled to the range while dragging, that fades in
    /// and out with its switcher (on real time, since dragging works while paused); hidden at first.
    /// </summary>
    public static SwitchAlpha RangeRing(SceneObject root, Color color)
    {
        var o = Node(root, "RangeRing", new Vector3(0f, 0.03f, 0f));
        var face = Node(o, "Sprite", Vector3.Zero, new Vector3(90f, 0f, 0f));
        var sprite = face.AddComponent<SpriteRenderer>();
        sprite.Sprite = RingSprite();
        sprite.Size = new Vector2(2f, 2f);
        sprite.Color = color;
        var group = o.AddComponent<SpriteGroupAlpha>();
        group.spriteRenderers.Add(sprite);
        group.alpha = 0f;
        var switcher = o.AddComponent<SwitchAlpha>();
        switcher.spriteGroup = group;
        switcher.transitionTime = 0.2f;
        switcher.setUpdate = true;
        switcher.disableOnComplete = true;
        o.SetActive(false);
        return switcher;
    }

    /// <summary>Shows and hides a turret's board by its scale; open at first.</summary>
    public static SwitchScale BoardSwitcher(SceneObject board)
    {
        var switcher = board.AddComponent<SwitchScale>();
        switcher.openValue = 1f;
        switcher.closeValue = 0f;
        switcher.openByDefault = true;
        switcher.transitionTime = 0.2f;
        switcher.setUpdate = true;
        return switcher;
    }

    private static void Shape(ParticleEmitter e, Color start, Color end, float speed, float size, float life, EmitterShape shape, float cone)
    {
        e.StartColor = start;
        e.ColorOverLifeStart = Color.White;
        e.ColorOverLifeEnd = new Color(end.R / MathF.Max(start.R, 0.01f), end.G / MathF.Max(start.G, 0.01f), end.B / MathF.Max(start.B, 0.01f), end.A);
        e.SpeedMin = speed * 0.6f;
        e.SpeedMax = speed;
        e.SizeMin = size * 0.7f;
        e.SizeMax = size;
        e.SizeOverLifeEnd = 0.3f;
        e.LifetimeMin = life * 0.6f;
        e.LifetimeMax = life;
        e.Shape = shape;
        e.ConeAngle = cone;
        e.ShapeRadius = 0.05f;
        e.Additive = true;
    }

    /// <summary>A soft white glow, brightest in the middle, for flashes; white so the sprite colour tints it.</summary>
    public static Sprite GlowSprite()
    {
        var cache = Shared;
        if (cache.Glow is not null)
        {
            return cache.Glow;
        }

        var canvas = new IconCanvas(64, "Glow");
        for (var i = 0; i < 8; i++)
        {
            canvas.Disc(new Vector2(0.5f), 0.49f - i * 0.055f, Color.White.WithAlpha(0.12f + i * 0.03f));
        }

        cache.Glow = new Sprite(canvas.Finish(), "Glow");
        return cache.Glow;
    }

    /// <summary>The ring's picture: a bright edge and a faint area inside, white so the sprite colour tints it.</summary>
    public static Sprite RingSprite()
    {
        var cache = Shared;
        if (cache.Ring is not null)
        {
            return cache.Ring;
        }

        var canvas = new IconCanvas(256, "RangeRing");
        canvas.Disc(new Vector2(0.5f), 0.49f, Color.White.WithAlpha(0.14f));
        canvas.Ring(new Vector2(0.5f), 0.475f, 0.025f, Color.White.WithAlpha(0.9f));
        cache.Ring = new Sprite(canvas.Finish(), "RangeRing");
        return cache.Ring;
    }

    private static Cache Shared => World.Current.GetOrCreate<Cache>();

    private sealed class Cache
    {
        public readonly Dictionary<(Color, Color, bool, bool), Material> Materials = new();
        public Sprite? Ring;
        public Sprite? Glow;
    }
}
