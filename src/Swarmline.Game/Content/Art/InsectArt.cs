using System.Collections.Generic;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Animation;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Art;

/// <summary>The insect models, materials and animation controllers of one world, built on first use and shared by every enemy of a kind.</summary>
internal sealed class InsectArt
{
    /// <summary>World units a model of scale 1 is drawn at, so a bug reads at a glance next to a one-cell turret.</summary>
    public const float ModelSize = 1.5f;

    /// <summary>Share of its model's size an enemy is drawn at on average, for the walk's step rate.</summary>
    private const float AverageEnemyScale = 0.81f;

    private readonly Dictionary<EnemyConfigBase.EnemyType, InsectModel> models = new();
    private readonly Dictionary<EnemyConfigBase.EnemyType, AnimatorController> controllers = new();
    private readonly Dictionary<EnemyConfigBase.EnemyType, Material> glows = new();

    /// <summary>White, so the models' vertex colours show; each enemy's damage feedback makes its own copy.</summary>
    public Material Skin { get; } = new("Insect Skin", Color.White);

    public Material Wing { get; } = new("Insect Wing", new Color(1f, 1f, 1f, 0.55f)) { Transparent = true };

    public static InsectArt Of(World world) => world.GetOrCreate<InsectArt>();

    public InsectModel Model(EnemyConfigBase.EnemyType kind)
    {
        if (!models.TryGetValue(kind, out var model))
        {
            model = Build(kind);
            models[kind] = model;
        }

        return model;
    }

    public Material Glow(EnemyConfigBase.EnemyType kind)
    {
        if (!glows.TryGetValue(kind, out var glow))
        {
            var color = Model(kind).GlowColor;
            glow = new Material("Toxin Glow", color) { Emission = color * 0.8f };
            glows[kind] = glow;
        }

        return glow;
    }

    /// <summary>
    /// Two layers: the walk, whose cycle runs with "MoveSpeed" (one step per stride travelled), and
    /// the actions, fired by the "Attack" and "Damage" triggers and back to rest when played out.
    /// </summary>
    public AnimatorController Controller(EnemyConfigBase.EnemyType kind)
    {
        if (controllers.TryGetValue(kind, out var controller))
        {
            return controller;
        }

        var model = Model(kind);

        // "MoveSpeed" carries half the measured speed.
        var stepsPerSpeed = 2f / (model.Stride * AverageEnemyScale * model.ModelScale * ModelSize);
        var walk = new AnimatorLayer("Locomotion", "Walk")
            .Add(new AnimatorState("Walk", 1f, InsectMotion.Walk) { Speed = stepsPerSpeed, SpeedParameter = EnemyCore.MoveSpeedParameter });
        var actions = new AnimatorLayer("Actions", "Rest")
            .Add(new AnimatorState("Rest", 1f, InsectMotion.Rest))
            .Add(new AnimatorState("Attack", 0.4f, InsectMotion.Attack) { Loop = false })
            .Add(new AnimatorState("Damage", 0.22f, InsectMotion.Damage) { Loop = false })
            .Add(new AnimatorTransition(null, "Attack") { Trigger = nameof(EnemyCore.AnimationType.Attack), CanTransitionToSelf = true })
            .Add(new AnimatorTransition(null, "Damage") { Trigger = nameof(EnemyCore.AnimationType.Damage), CanTransitionToSelf = true })
            .Add(new AnimatorTransition(null, "Rest") { Trigger = nameof(EnemyCore.AnimationType.None) })
            .Add(new AnimatorTransition("Attack", "Rest") { ExitTime = 1f })
            .Add(new AnimatorTransition("Damage", "Rest") { ExitTime = 1f });
        controller = new AnimatorController("Insect " + kind).Add(walk).Add(actions);
        controllers[kind] = controller;
        return controller;
    }

    private static InsectModel Build(EnemyConfigBase.EnemyType kind) => kind switch
    {
        EnemyConfigBase.EnemyType.Melee => BeetleModels.Melee(),
        EnemyConfigBase.EnemyType.Spider => ArachnidModels.Spider(),
        EnemyConfigBase.EnemyType.Toxic => ToxicModels.Toxic(),
        EnemyConfigBase.EnemyType.Wasp => BugModels.Wasp(),
        EnemyConfigBase.EnemyType.Ant => BugModels.Ant(),
        EnemyConfigBase.EnemyType.Rhino => BeetleModels.Rhino(),
        EnemyConfigBase.EnemyType.Scorpio => ArachnidModels.Scorpio(),
        EnemyConfigBase.EnemyType.ToxicMommy => ToxicModels.ToxicMommy(),
        EnemyConfigBase.EnemyType.Training => BeetleModels.Training(),
        _ => BugModels.Mantis(),
    };
}
