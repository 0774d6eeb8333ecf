/*
 * Registers the blood splash template and builds its two parts: a flat splat mesh under a decal
 * object, and a one-shot particle spray. BuildBlood wires the decal and its renderer into
 * EnemyBloodFx, which also gets the return delay. The splat mesh is built on first use and kept in
 * a SplatCache per world, while each splash built gets its own material.
 */
using System.Numerics;
using System;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Fx;

/// <summary>The blood splash of a dying enemy ("Prefabs/FX/EnemyBloodFx"): a spray of ichor drops and a splat that fades on the ground.</summary>
public static class FxTemplates
{
    public const string BloodPath = "Prefabs/FX/EnemyBloodFx";

    /// <summary>Seconds a splat stays before it has faded and returns to the pool.</summary>
    public const float BloodLifetime = 3f;

    private static readonly Color Ichor = Color.FromHex("#9ACD32");

    public static void Register(ResourceStore resources) => resources.RegisterTemplate(BloodPath, BuildBlood);

    private static void BuildBlood(SceneObject root)
    {
        var world = root.World;
        var fx = root.AddComponent<EnemyBloodFx>();
        fx.auomaticReturn = true;
        // The drops live 0.6 seconds at most, so for most of this delay only the splat is left to
        // see.
        fx.returnDelay = BloodLifetime;

        var decal = world.CreateObject("DecalFx", root);
        var splat = world.CreateObject("Splat", decal);
        var renderer = splat.AddComponent<MeshRenderer>();
        renderer.Set(SplatMesh(world), new Material("Ichor Splat", Color.White) { Transparent = true });
        renderer.SortingOrder = -1;
        fx.DecalFx = decal;
        fx.splat = renderer;

        var spray = world.CreateObject("Spray", root);
        // Turns the cone from +Z to straight up; gravity then pulls the drops back down.
        spray.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathUtil.Deg2Rad * 90f);
        var drops = spray.AddComponent<ParticleEmitter>();
        drops.Loop = false;
        drops.Duration = 0.6f;
        drops.RateOverTime = 0f;
        drops.Bursts.Add(new ParticleBurst(0f, 18));
        drops.LifetimeMin = 0.35f;
        drops.LifetimeMax = 0.6f;
        drops.SpeedMin = 1.2f;
        drops.SpeedMax = 2.6f;
        drops.SizeMin = 0.06f;
        drops.SizeMax = 0.13f;
        drops.StartColor = Ichor;
        drops.ColorOverLifeEnd = new Color(0.6f, 0.75f, 0.2f, 0f);
        drops.SizeOverLifeEnd = 0.5f;
        drops.GravityModifier = 0.9f;
        drops.Shape = EmitterShape.Cone;
        drops.ConeAngle = 50f;
        drops.ShapeRadius = 0.08f;
    }

    /// <summary>A ragged splat with a few loose drops around it, shared by every splash of the world.</summary>
    private static Mesh SplatMesh(World world) => world.GetOrCreate<SplatCache>().Mesh ??= BuildSplat();

    private static Mesh BuildSplat()
    {
        var b = new MeshBuilder();
        var dark = Color.FromHex("#6E9A1E");
        LowPoly.Disc(b, Vector3.Zero, 0.42f, Ichor, 14, 0.45f, 7);
        // Lifted by 0.002 so that it does not share a plane with the larger disc and flicker
        // against it.
        LowPoly.Disc(b, new Vector3(0.02f, 0.002f, -0.03f), 0.22f, dark, 9, 0.35f, 3);
        // A fixed seed, so the splat has the same shape in every world.
        var rng = new RandomSource(11);
        for (var i = 0; i < 7; i++)
        {
            var a = rng.Range(0f, MathF.Tau);
            // Starts beyond the main disc's nominal radius of 0.42, so the drops scatter around
            // its edge.
            var r = rng.Range(0.45f, 0.7f);
            LowPoly.Disc(b, new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), rng.Range(0.03f, 0.07f), Ichor, 6, 0.2f, i);
        }

        return b.ToMesh("Ichor Splat");
    }

    /// <summary>
    /// Holds the world's shared mesh; it is null until SplatMesh first asks for it, and later calls
    /// reuse it.
    /// </summary>
    private sealed class SplatCache
    {
        public Mesh? Mesh;
    }
}
