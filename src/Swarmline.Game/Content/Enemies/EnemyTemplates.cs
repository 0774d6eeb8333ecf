/*
 * Hands the resource store one build callback per enemy kind. The callback runs Build, which puts
 * collision, behaviour and status components on the root, then hangs a scaled Model object below
 * it with the rig and animator, and a Body under that. Part makes the limbs as children of Body,
 * and Build passes their transforms to InsectRig, which needs them to move the limbs. Sizes set on
 * the root are multiplied by the model's scale by hand, while everything below Model stays in
 * unscaled model units.
 */
using System.Globalization;
using System.Numerics;
using System;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Animation;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Enemies;

/// <summary>
/// The enemy templates ("Prefabs/Enemies/Enemy_{kind}"): a walking insect on the "Enemy" layer with
/// its character mover, body capsule, behaviour, status effects and shadow, and a model whose
/// animation controller walks the legs with "MoveSpeed" and plays the attack and damage triggers.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>Height of a bug's mover, in radii of its body.</summary>
    private const float MoverHeightPerRadius = 2.2f;

    public static void Register(ResourceStore resources)
    {
        foreach (var kind in Enum.GetValues<EnemyConfigBase.EnemyType>())
        {
            var path = string.Format(CultureInfo.InvariantCulture, EnemySpawner.EnemyPathFormat, kind);
            // The loop gives each pass its own kind variable, so a callback that runs later still
            // builds the kind it was registered for.
            resources.RegisterTemplate(path, root => Build(root, kind));
        }
    }

    private static void Build(SceneObject root, EnemyConfigBase.EnemyType kind)
    {
        var world = root.World;
        var art = InsectArt.Of(world);
        var model = art.Model(kind);
        // The root itself is never scaled, so collider, mover and shadow sizes must each be
        // multiplied by this factor to match the scaled Model object.
        var size = model.ModelScale * InsectArt.ModelSize;
        root.Layer = GameLayers.Enemy;

        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = model.ColliderRadius * size;
        mover.Height = model.ColliderRadius * size * MoverHeightPerRadius;
        // Half the height puts the mover's foot at the root's origin: a scaled radius of 0.5 gives
        // a height of 1.1 and a centre at 0.55.
        mover.Center = new Vector3(0f, mover.Height * 0.5f, 0f);
        // Stealth is in this mask but not in attackLayerMask below, so an object on that layer can
        // block a bug without being in its attack mask.
        mover.CollisionMask = GameLayers.Mask(GameLayers.Turret, GameLayers.Station) | GameLayers.Mask(GameLayers.Stealth);

        var body = root.AddComponent<CapsuleCollider>();
        body.Direction = CapsuleAxis.Z;
        body.Radius = model.ColliderRadius * size;
        body.Height = model.ColliderLength * size;
        body.Center = new Vector3(0f, model.ColliderHeight * size, 0f);

        var core = kind == EnemyConfigBase.EnemyType.Toxic ? root.AddComponent<Enemy_Toxic>() : root.AddComponent<EnemyCore>();
        core._myType = kind;
        core.attackLayerMask = GameLayers.Mask(GameLayers.Turret, GameLayers.Station);
        root.AddComponent<EnemyStatusController>();
        root.AddComponent<InsectReactions>();
        root.AddComponent<BlobShadow>().Radius = model.ShadowRadius * size;

        var visual = world.CreateObject("Model", root);
        visual.Transform.LocalScale = new Vector3(size);
        var rig = visual.AddComponent<InsectRig>();
        visual.AddComponent<Animator>().Controller = art.Controller(kind);

        var bodyNode = world.CreateObject("Body", visual);
        // Hover is in model units, since Model's scale applies to it. The limbs hang below this
        // node and so rise with it.
        bodyNode.Transform.LocalPosition = new Vector3(0f, model.Hover, 0f);
        bodyNode.AddComponent<MeshRenderer>().Set(model.Body, art.Skin);
        Transform? glowNode = null;
        // A model without a glow mesh gets no Glow object, and the rig is then given null for it.
        if (model.Glow is { } glowMesh)
        {
            var glow = world.CreateObject("Glow", bodyNode);
            glow.AddComponent<MeshRenderer>().Set(glowMesh, art.Glow(kind));
            glowNode = glow.Transform;
        }

        rig.SetBody(bodyNode.Transform, glowNode);
        for (var i = 0; i < model.Strikers.Count; i++)
        {
            var limb = model.Strikers[i];
            rig.AddStriker(Part(world, bodyNode, "Striker", limb, art.Skin), limb.StrikeAxis, limb.StrikeAngle);
        }

        for (var i = 0; i < model.Legs.Count; i++)
        {
            var limb = model.Legs[i];
            rig.AddLeg(Part(world, bodyNode, "Leg", limb, art.Skin), limb.Splay, limb.Phase, limb.Left);
        }

        for (var i = 0; i < model.Wings.Count; i++)
        {
            var limb = model.Wings[i];
            rig.AddWing(Part(world, bodyNode, "Wing", limb, art.Wing), limb.Phase, limb.Left);
        }
    }

    /// <summary>
    /// The object's origin sits on the limb's pivot, so turning the returned transform swings the
    /// mesh about that joint. The limb's own material wins over the one passed in, which is only
    /// the fallback.
    /// </summary>
    private static Transform Part(World world, SceneObject parent, string name, InsectLimb limb, Material material)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = limb.Pivot;
        o.AddComponent<MeshRenderer>().Set(limb.Mesh, limb.Material ?? material);
        return o.Transform;
    }
}
