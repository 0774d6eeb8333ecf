using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Combat;
using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using static Swarmline.Game.Content.Turrets.TurretKit;

namespace Swarmline.Game.Content.Fx;

/// <summary>
/// The pooled projectiles: bullets, missiles with their trail and blast, fire balls, ice and
/// acid orbs, and the merge effects. Every projectile returns to the pool by itself when its
/// flight outlasts its return delay.
/// </summary>
public static class ProjectileTemplates
{
    public const string AcidPuddlePath = "Prefabs/FX/AcidPuddle";

    private static readonly Color RicochetColor = Color.FromHex("#8E2DE2");

    /// <summary>The status effect an acid puddle puts on the enemies that step into it.</summary>
    public const string AcidPuddleEffect = "effect_acid_puddle";

    /// <summary>Seconds a puddle stays on the ground.</summary>
    public const float AcidPuddleSeconds = 3f;

    /// <summary>Radius in world units within which a puddle touches enemies.</summary>
    public const float AcidPuddleRadius = 0.9f;

    /// <summary>World units per second of a bullet and of the heavier big bullet.</summary>
    public const float BulletSpeed = 20f;

    public const float BigBulletSpeed = 18f;

    /// <summary>World units per second of a fire ball.</summary>
    public const float FireBallSpeed = 12f;

    /// <summary>Radius in world units of a shot's hit sphere (and of a bullet's slug).</summary>
    public const float BulletRadius = 0.09f;

    public const float BigBulletRadius = 0.15f;

    public const float MissileRadius = 0.14f;

    public const float FireBallRadius = 0.22f;

    public const float OrbRadius = 0.18f;

    /// <summary>Seconds a shot flies before it goes back to its pool unspent.</summary>
    public const float BulletSeconds = 2.5f;

    public const float MissileSeconds = 5f;

    public const float FireBallSeconds = 0.45f;

    public const float OrbSeconds = 4f;

    /// <summary>Radius in world units of the blast a landing shot deals its damage in.</summary>
    public const float MissileBlastRadius = 1.6f;

    public const float IceOrbBlastRadius = 1.4f;

    public const float AcidOrbBlastRadius = 1.1f;

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate("Prefabs/Projectiles/SimpleBullet", root => Bullet(root, BulletRadius, Color.FromHex("#FFE08A"), BulletSpeed));
        resources.RegisterTemplate("Prefabs/Projectiles/BigBullet", root => Bullet(root, BigBulletRadius, Color.FromHex("#FF9F1C"), BigBulletSpeed));
        resources.RegisterTemplate("Prefabs/Projectiles/HomingMissile", Missile);
        resources.RegisterTemplate("Prefabs/Projectiles/FireBall", FireBallTemplate);
        resources.RegisterTemplate("Prefabs/Projectiles/IcetOrb", root => OrbTemplate(root, Color.FromHex("#A8E6FF"), ObjectPool.PoolObjectType.None, IceOrbBlastRadius));
        resources.RegisterTemplate("Prefabs/Projectiles/AcidOrb", root => OrbTemplate(root, Color.FromHex("#9DFF3A"), ObjectPool.PoolObjectType.AcidPuddle, AcidOrbBlastRadius));
        resources.RegisterTemplate(AcidPuddlePath, AcidPuddle);
        for (var level = 0; level < 2; level++)
        {
            var accent = LevelAccents[level + 1];
            resources.RegisterTemplate(string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.Turrets.TurretBase.UpgradeFxPath, level), root => Upgrade(root, accent));
        }
    }

    /// <param name="radius">Of the hit sphere, in world units.</param>
    /// <param name="returnDelay">Seconds of flight before the shot goes back to its pool.</param>
    private static T Projectile<T>(SceneObject root, float radius, float returnDelay)
        where T : ProjectileBase, new()
    {
        root.Layer = GameLayers.Projectile;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        var projectile = root.AddComponent<T>();
        projectile.auomaticReturn = true;
        projectile.returnDelay = returnDelay;

        // A shot sent on by a ricochet booster glows and trails violet, the booster's colour.
        var mark = Node(root, "RicochetMark", Vector3.Zero);
        Part(mark, "Halo", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.26f), Mat(RicochetColor, 0.35f));
        Stream(mark, "Trail", Vector3.Zero, RicochetColor, RicochetColor.WithAlpha(0f), 90f, 0.3f, 0.22f, 0.3f, EmitterShape.Point).Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        mark.SetActive(false);
        projectile.ricochetMark = mark;
        return projectile;
    }

    private static void Bullet(SceneObject root, float size, Color color, float speed)
    {
        Projectile<SimpleBullet>(root, size, BulletSeconds).speed = speed;
        // A bright streak with a hot white core, and a short glowing trail behind it.
        Part(root, "Tracer", PrimitiveShape.Capsule, new Vector3(0f, 0f, -size * 1.5f), new Vector3(size * 0.9f, size * 3.2f, size * 0.9f), Mat(color, 1.6f), new Vector3(90f, 0f, 0f));
        Part(root, "Core", PrimitiveShape.Capsule, new Vector3(0f, 0f, -size), new Vector3(size * 0.45f, size * 2.2f, size * 0.45f), Mat(Color.White, 1.5f), new Vector3(90f, 0f, 0f));
        Stream(root, "Trail", new Vector3(0f, 0f, -size * 3f), color, color.WithAlpha(0f), 40f, 0.15f, size * 1.1f, 0.14f, EmitterShape.Point).Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
    }

    private static void Missile(SceneObject root)
    {
        var missile = Projectile<HomingMissile>(root, MissileRadius, MissileSeconds);
        missile.explosionRadius = MissileBlastRadius;
        Tube(root, "Body", Vector3.Zero, 0.1f, 0.34f, Mat(Color.FromHex("#DDE3E8")));
        Part(root, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.17f), new Vector3(0.1f), Mat(Color.FromHex("#E63946"), 0.5f));
        Stream(root, "Exhaust", new Vector3(0f, 0f, -0.18f), Color.FromHex("#FFD166"), Color.FromHex("#FF6B35").WithAlpha(0f), 60f, 0.6f, 0.14f, 0.18f, EmitterShape.Cone, 10f).Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var smoke = Stream(root, "Smoke", new Vector3(0f, 0f, -0.24f), Color.FromHex("#B8B8B8").WithAlpha(0.7f), Color.FromHex("#6A6A6A").WithAlpha(0f), 24f, 0.25f, 0.26f, 0.8f, EmitterShape.Cone, 12f);
        smoke.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        smoke.Additive = false;
        smoke.SizeOverLifeEnd = 2.4f;
        missile.explosionFx = Blast(root, Color.FromHex("#FFB347"), 1f);
    }

    private static void FireBallTemplate(SceneObject root)
    {
        var ball = Projectile<FireBall>(root, FireBallRadius, FireBallSeconds);
        ball.speed = FireBallSpeed;
        Part(root, "Core", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.28f), Mat(Color.FromHex("#FF9F1C"), 1.4f, transparent: true));
        Stream(root, "Flames", Vector3.Zero, Color.FromHex("#FFD166"), Color.FromHex("#D62828").WithAlpha(0f), 45f, 0.5f, 0.2f, 0.25f, EmitterShape.Sphere);
    }

    /// <param name="radius">Of the orb's blast, in world units.</param>
    private static void OrbTemplate(SceneObject root, Color color, ObjectPool.PoolObjectType puddle, float radius)
    {
        var orb = Projectile<Orb>(root, OrbRadius, OrbSeconds);
        orb.puddle = puddle;
        orb.explosionRadius = radius;
        var body = root.AddComponent<RigidBody>();
        body.UseGravity = true;
        Part(root, "Core", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f), Mat(color, 0.9f));
        Part(root, "Shell", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.42f), Mat(color.WithAlpha(0.3f), 0.4f, transparent: true));
        Stream(root, "Trail", Vector3.Zero, color, color.WithAlpha(0f), 30f, 0.3f, 0.14f, 0.35f, EmitterShape.Sphere);
        orb.explosionFx = Blast(root, color, radius * 0.7f);
    }

    // A pool of acid where an acid orb landed: enemies entering it get the puddle's effect.
    private static void AcidPuddle(SceneObject root)
    {
        root.Layer = GameLayers.Trigger;
        var area = root.AddComponent<SphereCollider>();
        area.Radius = AcidPuddleRadius;
        area.IsTrigger = true;
        var trigger = root.AddComponent<EffectsApplyerTrigger>();
        trigger.auomaticReturn = true;
        trigger.returnDelay = AcidPuddleSeconds;
        var effect = StatusEffectsConfig.Instance?.Find(AcidPuddleEffect);
        trigger.effects = effect is null ? System.Array.Empty<StatusEffectData?>() : new StatusEffectData?[] { effect };
        var acid = Color.FromHex("#8DFF3A");
        Part(root, "Pool", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.7f, 0.01f, 1.7f), Mat(acid.WithAlpha(0.45f), 0.5f, transparent: true));
        Part(root, "Core", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.0f, 0.01f, 1.0f), Mat(Color.FromHex("#C6FF7A").WithAlpha(0.5f), 0.7f, transparent: true));
        var bubbles = Stream(root, "Bubbles", new Vector3(0f, 0.05f, 0f), Color.FromHex("#C6FF7A"), acid.WithAlpha(0f), 14f, 0.5f, 0.1f, 0.9f, EmitterShape.Hemisphere);
        bubbles.ShapeRadius = 0.7f;
        bubbles.Transform.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
    }

    /// <summary>The blast's flash and the shock ring it sends over the ground, <paramref name="size"/> the blast's scale.</summary>
    public static BlastPulse Pulse(SceneObject blast, Color color, float size)
    {
        var pulse = blast.AddComponent<BlastPulse>();
        var flash = Node(blast, "Flash", Vector3.Zero).AddComponent<SpriteRenderer>();
        flash.Sprite = GlowSprite();
        flash.Billboard = true;
        var ringFace = Node(blast, "ShockRing", new Vector3(0f, 0.05f, 0f), new Vector3(90f, 0f, 0f));
        var ring = ringFace.AddComponent<SpriteRenderer>();
        ring.Sprite = RingSprite();
        pulse.flash = flash;
        pulse.ring = ring;
        pulse.FlashSize = 1.8f * size;
        pulse.RingSize = 3.2f * size;
        pulse.FlashColor = Color.Lerp(color, Color.White, 0.6f);
        pulse.RingColor = Color.Lerp(color, Color.White, 0.4f).WithAlpha(0.85f);
        return pulse;
    }

    /// <summary>A blast left where an explosive projectile lands; it plays each time it is shown.</summary>
    private static SceneObject Blast(SceneObject root, Color color, float size)
    {
        var blast = Node(root, "ExplosionFx", Vector3.Zero);
        var fire = Burst(blast, "Fire", Vector3.Zero, color, color.WithAlpha(0f), 40, 5f * size, 0.3f * size, 0.5f, EmitterShape.Sphere);
        fire.PlayOnAwake = true;
        fire.SizeOverLifeEnd = 2f;
        var smoke = Burst(blast, "Smoke", Vector3.Zero, Color.FromHex("#5E5E5E"), Color.FromHex("#222222").WithAlpha(0f), 14, 1.6f * size, 0.4f * size, 1f, EmitterShape.Sphere);
        smoke.PlayOnAwake = true;
        smoke.Additive = false;
        var sparks = Burst(blast, "Sparks", Vector3.Zero, Color.FromHex("#FFF3C4"), color.WithAlpha(0f), 24, 7f * size, 0.07f, 0.45f, EmitterShape.Hemisphere);
        sparks.PlayOnAwake = true;
        sparks.GravityModifier = 1.2f;
        sparks.Transform.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        var debris = Burst(blast, "Debris", Vector3.Zero, Color.FromHex("#3A3530"), Color.FromHex("#2A2622").WithAlpha(0f), 12, 4.5f * size, 0.11f, 0.9f, EmitterShape.Hemisphere);
        debris.PlayOnAwake = true;
        debris.Additive = false;
        debris.GravityModifier = 2f;
        debris.SizeOverLifeEnd = 1f;
        debris.Transform.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        Pulse(blast, color, size);
        blast.AddComponent<ReplayOnEnable>();
        blast.SetActive(false);
        return blast;
    }

    private static void Upgrade(SceneObject root, Color accent)
    {
        var ring = Burst(root, "Ring", Vector3.Zero, accent, accent.WithAlpha(0f), 50, 4f, 0.14f, 0.7f, EmitterShape.Sphere);
        ring.PlayOnAwake = true;
        var sparkle = Burst(root, "Sparkle", Vector3.Zero, Color.White, accent.WithAlpha(0f), 24, 2f, 0.08f, 1.2f, EmitterShape.Hemisphere);
        sparkle.PlayOnAwake = true;
        sparkle.GravityModifier = -0.3f;
    }
}
