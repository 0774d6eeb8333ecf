using System.Numerics;
using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Fx;

/// <summary>
/// What a booster shows on its turret for as long as it carries it: a slow ring of sparks around
/// the aiming part and motes drifting up from it, in the booster's colour. All loop and are pooled.
/// </summary>
public static class BoosterFxTemplates
{
    public const string DamagePath = "Prefabs/FX/DamageBoostFx";
    public const string AttackSpeedPath = "Prefabs/FX/AttackSppedBoostFx";
    public const string ArmorMatrixPath = "Prefabs/FX/ArmorMatrixFx";
    public const string ArmorPlatingPath = "Prefabs/FX/ArmorPlatingFx";
    public const string RegenerationPath = "Prefabs/FX/RegenerationAuraFx";
    public const string BlastChipPath = "Prefabs/FX/BlastChipFx";
    public const string SelfRepairPath = "Prefabs/FX/SelfRepairFx";
    public const string EliminationPath = "Prefabs/FX/EliminationFx";
    public const string RicochetPath = "Prefabs/FX/RicochetFx";
    public const string MomentumPath = "Prefabs/FX/MomentumFx";

    /// <summary>The see-through glass a hidden turret is drawn in.</summary>
    public const string StealthMaterialKey = "Materials/Stealth";

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(DamagePath, root => BuildAura(root, Color.FromHex("#FF5A3C"), Color.FromHex("#FFB347"), motesRise: 0.9f));
        resources.RegisterTemplate(AttackSpeedPath, root => BuildAura(root, Color.FromHex("#FFE14D"), Color.FromHex("#FFF8C2"), motesRise: 1.6f));
        resources.RegisterTemplate(ArmorMatrixPath, root => BuildAura(root, Color.FromHex("#3CC8FF"), Color.FromHex("#B8ECFF"), motesRise: 0.5f));
        resources.RegisterTemplate(ArmorPlatingPath, root => BuildAura(root, Color.FromHex("#A9B4C2"), Color.FromHex("#E8EEF5"), motesRise: 0.4f));
        resources.RegisterTemplate(RegenerationPath, root => BuildAura(root, Color.FromHex("#4CFF7A"), Color.FromHex("#C8FFD6"), motesRise: 0.7f));
        resources.RegisterTemplate(BlastChipPath, root => BuildAura(root, Color.FromHex("#FF7A1A"), Color.FromHex("#FFD166"), motesRise: 1.1f));
        resources.RegisterTemplate(SelfRepairPath, root => BuildAura(root, Color.FromHex("#2EE6C5"), Color.FromHex("#D2FFF6"), motesRise: 0.6f));
        resources.RegisterTemplate(EliminationPath, root => BuildAura(root, Color.FromHex("#D7263D"), Color.FromHex("#FF9AA8"), motesRise: 0.3f));
        resources.RegisterTemplate(RicochetPath, root => BuildAura(root, Color.FromHex("#9B5DE5"), Color.FromHex("#E2CCFF"), motesRise: 1.3f));
        resources.RegisterTemplate(MomentumPath, root => BuildAura(root, Color.FromHex("#4CC9F0"), Color.FromHex("#E0F7FF"), motesRise: 2.2f));
        Resources.RegisterAsset(StealthMaterialKey, new Material("Stealth", new Color(0.55f, 0.78f, 1f, 0.32f))
        {
            Emission = new Color(0.1f, 0.22f, 0.4f),
            Transparent = true,
        });
    }

    // motesRise: world units per second; a fast rise reads as speed, a slow one as a shield.
    private static void BuildAura(SceneObject root, Color main, Color light, float motesRise)
    {
        root.AddComponent<Poolable>();

        // Local space, so the ring stays round around a turret that moves while dragged.
        var ring = Emitter(root, "Ring");
        ring.WorldSpace = false;
        ring.RateOverTime = 34f;
        ring.LifetimeMin = 0.8f;
        ring.LifetimeMax = 1.2f;
        ring.SpeedMin = 0.12f;
        ring.SpeedMax = 0.25f;
        ring.SizeMin = 0.09f;
        ring.SizeMax = 0.15f;
        ring.SizeOverLifeEnd = 0.3f;
        ring.StartColor = main;
        ring.ColorOverLifeEnd = new Color(main.R, main.G, main.B, 0f);
        ring.ConeAngle = 85f;
        ring.ShapeRadius = 0.55f;
        ring.Additive = true;

        var motes = Emitter(root, "Motes");
        motes.RateOverTime = 9f;
        motes.LifetimeMin = 0.6f;
        motes.LifetimeMax = 1f;
        motes.SpeedMin = motesRise * 0.7f;
        motes.SpeedMax = motesRise;
        motes.SizeMin = 0.07f;
        motes.SizeMax = 0.12f;
        motes.SizeOverLifeStart = 0.5f;
        motes.SizeOverLifeEnd = 1.1f;
        motes.StartColor = light;
        motes.ColorOverLifeEnd = new Color(main.R, main.G, main.B, 0f);
        motes.ConeAngle = 10f;
        motes.ShapeRadius = 0.45f;
        motes.Additive = true;
    }

    // Emitters point up (+Y): the cone of a fresh emitter opens along its forward axis.
    private static ParticleEmitter Emitter(SceneObject root, string name)
    {
        var o = root.World.CreateObject(name, root);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathUtil.Deg2Rad * 90f);
        var e = o.AddComponent<ParticleEmitter>();
        e.Shape = EmitterShape.Cone;
        return e;
    }
}
