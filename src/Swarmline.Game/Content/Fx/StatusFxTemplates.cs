/*
 * Builds the pooled particle effects for burning, corroding and exploding enemies entirely in
 * code. Register stores one builder per path, and each builder fills the root it is given with a
 * Poolable and one or two child emitters made by Emitter, which supplies the shared upward pose
 * and cone shape. Fire and acid emit at a steady rate, while the explosion fires single bursts and
 * is timed to go back to the pool by itself. The class keeps no state, so a builder depends only
 * on its root.
 */
using System.Numerics;
using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Fx;

/// <summary>
/// What a status effect shows on its enemy: flames licking up from a burning bug, green bubbles
/// fizzing off a corroding one, and the burst of a bug that blows up. All are pooled.
/// </summary>
public static class StatusFxTemplates
{
    /// <summary>
    /// The three paths are lookup keys, so a caller must match them letter for letter, including
    /// the spelling as it stands here.
    /// </summary>
    public const string FirePath = "Prefabs/FX/EnemiesFireFx";
    public const string AcidPath = "Prefabs/FX/AcidEnemyFx";
    public const string ExplosionPath = "Prefabs/FX/EnemiesExlopsionFx";

    /// <summary>Seconds an enemy's explosion plays before it returns to the pool.</summary>
    public const float ExplosionLifetime = 1.2f;

    /// <summary>
    /// Must run before anything asks the store for these paths. It passes the builders as delegates
    /// and builds nothing itself.
    /// </summary>
    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(FirePath, BuildFire);
        resources.RegisterTemplate(AcidPath, BuildAcid);
        resources.RegisterTemplate(ExplosionPath, BuildExplosion);
    }

    private static void BuildFire(SceneObject root)
    {
        // No automatic return is set up here, unlike the explosion: the code showing the flames
        // decides when they end.
        root.AddComponent<Poolable>();
        var flames = Emitter(root, "Flames", Vector3.Zero);
        // At 38 a second and 0.3 to 0.55 seconds of life, about 16 flames are alive at once (38 x
        // 0.425).
        flames.RateOverTime = 38f;
        flames.LifetimeMin = 0.3f;
        flames.LifetimeMax = 0.55f;
        flames.SpeedMin = 0.8f;
        flames.SpeedMax = 1.6f;
        flames.SizeMin = 0.14f;
        flames.SizeMax = 0.26f;
        flames.SizeOverLifeEnd = 0.2f;
        flames.StartColor = Color.FromHex("#FFE066");
        // Alpha ends at 0, so a particle fades out instead of vanishing at full colour when its
        // life ends.
        flames.ColorOverLifeEnd = new Color(0.9f, 0.2f, 0.05f, 0f);
        flames.ConeAngle = 18f;
        flames.ShapeRadius = 0.22f;
        flames.GravityModifier = -0.3f;
        flames.Additive = true;

        // Starts 0.2 above the flames and lives longer, so the smoke shows over their tips rather
        // than inside them.
        var smoke = Emitter(root, "Smoke", new Vector3(0f, 0.2f, 0f));
        smoke.RateOverTime = 8f;
        smoke.LifetimeMin = 0.6f;
        smoke.LifetimeMax = 0.9f;
        smoke.SpeedMin = 0.5f;
        smoke.SpeedMax = 0.9f;
        smoke.SizeMin = 0.18f;
        smoke.SizeMax = 0.3f;
        smoke.SizeOverLifeEnd = 1.8f;
        smoke.StartColor = new Color(0.25f, 0.22f, 0.2f, 0.55f);
        smoke.ColorOverLifeEnd = new Color(0.3f, 0.3f, 0.3f, 0f);
        smoke.ConeAngle = 12f;
        smoke.ShapeRadius = 0.15f;
    }

    private static void BuildAcid(SceneObject root)
    {
        root.AddComponent<Poolable>();
        var bubbles = Emitter(root, "Bubbles", Vector3.Zero);
        bubbles.RateOverTime = 22f;
        bubbles.LifetimeMin = 0.4f;
        bubbles.LifetimeMax = 0.8f;
        bubbles.SpeedMin = 0.4f;
        bubbles.SpeedMax = 0.9f;
        bubbles.SizeMin = 0.06f;
        bubbles.SizeMax = 0.14f;
        bubbles.SizeOverLifeStart = 0.4f;
        bubbles.SizeOverLifeEnd = 1.3f;
        bubbles.StartColor = Color.FromHex("#B6FF3B");
        bubbles.ColorOverLifeEnd = new Color(0.3f, 0.85f, 0.1f, 0f);
        bubbles.ConeAngle = 35f;
        bubbles.ShapeRadius = 0.25f;
        bubbles.Additive = true;
    }

    private static void BuildExplosion(SceneObject root)
    {
        var pooled = root.AddComponent<Poolable>();
        // A one-shot effect has no status whose end could release it, so the pool timer does.
        pooled.auomaticReturn = true;
        // Has to outlast the slowest particle: smoke bursts at 0.05 and lives up to 1.1 seconds,
        // so it is gone by 1.15, just inside 1.2. Raise ExplosionLifetime along with either
        // number.
        pooled.returnDelay = ExplosionLifetime;

        var fire = Emitter(root, "Blast", Vector3.Zero);
        fire.Loop = false;
        fire.Duration = 0.3f;
        // With a zero rate, the burst below is the sole source of particles.
        fire.RateOverTime = 0f;
        fire.Bursts.Add(new ParticleBurst(0f, 40));
        fire.LifetimeMin = 0.35f;
        fire.LifetimeMax = 0.7f;
        fire.SpeedMin = 2.5f;
        fire.SpeedMax = 5.5f;
        fire.SizeMin = 0.2f;
        fire.SizeMax = 0.45f;
        fire.SizeOverLifeEnd = 0.1f;
        fire.StartColor = Color.FromHex("#FFD23F");
        fire.ColorOverLifeEnd = new Color(0.8f, 0.15f, 0.05f, 0f);
        // Replaces the cone set by Emitter, so the blast spreads in all directions.
        fire.Shape = EmitterShape.Sphere;
        fire.ShapeRadius = 0.2f;
        fire.GravityModifier = 0.4f;
        fire.Additive = true;

        var smoke = Emitter(root, "Smoke", Vector3.Zero);
        smoke.Loop = false;
        smoke.Duration = 0.5f;
        smoke.RateOverTime = 0f;
        smoke.Bursts.Add(new ParticleBurst(0.05f, 14));
        smoke.LifetimeMin = 0.7f;
        smoke.LifetimeMax = 1.1f;
        smoke.SpeedMin = 0.8f;
        smoke.SpeedMax = 1.8f;
        smoke.SizeMin = 0.35f;
        smoke.SizeMax = 0.6f;
        smoke.SizeOverLifeEnd = 2f;
        smoke.StartColor = new Color(0.2f, 0.18f, 0.17f, 0.7f);
        smoke.ColorOverLifeEnd = new Color(0.35f, 0.33f, 0.3f, 0f);
        smoke.Shape = EmitterShape.Sphere;
        smoke.ShapeRadius = 0.3f;
        smoke.GravityModifier = -0.2f;
    }

    // Emitters point up (+Y): the cone of a fresh emitter opens along its forward axis.
    private static ParticleEmitter Emitter(SceneObject root, string name, Vector3 at)
    {
        var o = root.World.CreateObject(name, root);
        o.Transform.LocalPosition = at;
        // Turning -90 degrees about X carries +Z onto +Y.
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathUtil.Deg2Rad * 90f);
        var e = o.AddComponent<ParticleEmitter>();
        e.Shape = EmitterShape.Cone;
        return e;
    }
}
