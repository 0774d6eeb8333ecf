/*
 * Assembles the small object trees that turrets and projectiles are made of. Node creates and
 * places an empty child, Part gives such a child a primitive mesh, and the board, the range ring
 * and the particle emitters are built on these two. Materials come from Mat, which caches them for
 * the whole process, and the ring mesh is cached as well, so changing a returned material or that
 * mesh changes every object that uses it. Positions are local to the parent passed in.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content;

/// <summary>
/// The building blocks of the turret and projectile models: flat-coloured primitives, shared
/// materials, particle effects, the level board with its hit-point bar and the range ring.
/// </summary>
public static class TurretKit
{
    /// <summary>Accent of each merge level: bronze, silver, gold.</summary>
    public static readonly Color[] LevelAccents =
    {
        Color.FromHex("#B87333"),
        Color.FromHex("#D8DEE6"),
        Color.FromHex("#FFC83D"),
    };

    /// <summary>Overall size of each merge level.</summary>
    public static readonly float[] LevelScales = { 0.82f, 0.95f, 1.08f };

    /// <summary>
    /// Keyed by colour, emission and transparency, the values that tell two materials apart here;
    /// it also serves as its own lock. Entries are never removed.
    /// </summary>
    private static readonly Dictionary<(Color, Color, bool), Material> Materials = new();
    /// <summary>
    /// Built by the first RingMesh call and reused by later range rings.
    /// </summary>
    private static Mesh? ring;

    /// <summary>A shared flat material; <paramref name="glow"/> makes it emissive in its own colour.</summary>
    public static Material Mat(Color color, float glow = 0f, bool transparent = false)
    {
        // Glow scales the colour channels, so 0.25 emits a quarter of the colour; zero or less
        // means no emission. The product goes into the key, so different glows get different
        // materials.
        var emission = glow > 0f ? new Color(color.R * glow, color.G * glow, color.B * glow) : Color.Black;
        // Lookup and insert share one lock, so two threads asking for the same look cannot each
        // create a material.
        lock (Materials)
        {
            if (!Materials.TryGetValue((color, emission, transparent), out var material))
            {
                material = new Material("Turret", color) { Emission = emission, Transparent = transparent };
                Materials[(color, emission, transparent)] = material;
            }

            return material;
        }
    }

    /// <summary>
    /// Creates the child in the parent's own world. Euler angles are in degrees, as the 90 in Tube
    /// shows, and null leaves the rotation as created; the scale is uniform.
    /// </summary>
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
        // Replaces the uniform scale of 1 that Node has just set, since primitives need a separate
        // size per axis.
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>().Set(Mesh.Primitive(shape), material);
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
        // With no continuous rate, the particles come solely from the single burst at time 0.
        e.RateOverTime = 0f;
        e.Bursts.Add(new ParticleBurst(0f, count));
        Shape(e, start, end, speed, size, life, shape, cone);
        // Leaves room for three bursts at once, so playing again before the old particles have
        // died does not hit the limit straight away.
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
        // At most about rate * life particles live at once; half as many again plus 4 gives
        // headroom, also for very slow streams. A rate of 40 with a life of 0.5 s gives 20 alive
        // and a limit of 34.
        e.MaxParticles = (int)MathF.Ceiling(rate * life * 1.5f) + 4;
        return e;
    }

    /// <summary>The board above a turret: one pip per level and the hit-point bar.</summary>
    public static TurretViewHolder.TurretsCanvas Board(SceneObject root, float height)
    {
        var board = Node(root, "Canvas", new Vector3(0f, height, 0f));
        var canvas = new TurretViewHolder.TurretsCanvas { transform = board.Transform };
        var pips = new SceneObject[3];
        for (var i = 0; i < pips.Length; i++)
        {
            // Pips sit at x = -0.17, 0 and 0.17, above the bar, and pip i takes the accent of
            // level i, so the array order is the level order.
            pips[i] = Part(board, "Lvl" + i, PrimitiveShape.Sphere, new Vector3((i - 1) * 0.17f, 0.13f, 0f), new Vector3(0.11f), Mat(LevelAccents[i], 0.6f));
        }

        canvas.lvlCounter = pips;
        var bar = Node(board, "HpBar", Vector3.Zero);
        // Larger than the fill by 0.04 in width and 0.03 in height, which leaves a dark rim, and
        // set back by 0.01 in z so that the fill stands out in front on the -Z side.
        Part(bar, "Back", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.01f), new Vector3(0.66f, 0.09f, 0.02f), Mat(Color.FromHex("#1B1F24")));
        // This material is shared by all boards, so recolouring it for one turret would recolour
        // every bar.
        var fill = Part(bar, "Fill", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.62f, 0.06f, 0.03f), Mat(Color.FromHex("#4CD964"), 0.5f));
        var fillBar = bar.AddComponent<FillBar>();
        fillBar.Fill = fill.Transform;
        // Must match the x scale given to the fill above; change the two together.
        fillBar.FullWidth = 0.62f;
        canvas.hpBar = fillBar;
        return canvas;
    }

    /// <summary>A ring on the ground of radius 1 (scaled to the range while dragging), hidden at first.</summary>
    public static SceneObject RangeRing(SceneObject root, Color color)
    {
        var o = Node(root, "RangeRing", new Vector3(0f, 0.03f, 0f));
        var edge = Node(o, "Edge", Vector3.Zero);
        edge.AddComponent<MeshRenderer>().Set(RingMesh(), Mat(color.WithAlpha(0.85f), 0.6f, transparent: true));
        // The x and z scales of a cylinder are its diameter, as in Tube, so 2 gives radius 1 and
        // the disc meets the outer edge of the ring.
        Part(o, "Area", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(2f, 0.004f, 2f), Mat(color.WithAlpha(0.16f), 0f, transparent: true));
        // Switching off the parent hides the edge and the area together, so one SetActive call on
        // the returned object shows both.
        o.SetActive(false);
        return o;
    }

    private static void Shape(ParticleEmitter e, Color start, Color end, float speed, float size, float life, EmitterShape shape, float cone)
    {
        e.StartColor = start;
        e.ColorOverLifeStart = Color.White;
        // The end colour is stored as a factor on the start colour, with white as factor 1: red
        // going from 0.5 to 0.25 gives 0.5. The 0.01 floor prevents division by zero when a start
        // channel is 0. Alpha is passed on as it is, not as a ratio.
        e.ColorOverLifeEnd = new Color(end.R / MathF.Max(start.R, 0.01f), end.G / MathF.Max(start.G, 0.01f), end.B / MathF.Max(start.B, 0.01f), end.A);
        // Speed and lifetime vary between 60 % and 100 % of the given value and size between 70 %
        // and 100 %, so the arguments are upper limits; the particle limit in Stream relies on
        // this for life.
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

    /// <summary>A flat annulus from radius 0.93 to 1, facing up.</summary>
    private static Mesh RingMesh()
    {
        if (ring is not null)
        {
            return ring;
        }

        const int segments = 48;
        var b = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            // Each of the 48 segments spans 7.5 degrees, and the last one ends at a full turn,
            // which closes the ring.
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var o0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var o1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            // Two triangles fill the strip between the outer edge and the inner one at 0.93. Their
            // corner order makes the normal point to +Y; swapping two corners would turn the face
            // downwards.
            b.AddFlatTriangle(o0, o1 * 0.93f, o1, Color.White);
            b.AddFlatTriangle(o0, o0 * 0.93f, o1 * 0.93f, Color.White);
        }

        ring = b.ToMesh("RangeRing");
        return ring;
    }
}
