/*
 * Builds enemies in a booted game and checks the finished objects: components, collision mask,
 * animator wiring, boss skin, mesh and rig motion. Each test boots its own host and disposes it on
 * leaving, and reads the game's shared instances only after that boot. Most tests play a small
 * level and then place one enemy by hand; the silhouette test needs no level and instantiates the
 * templates directly.
 */
using System;
using System.Linq;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using Wave = Swarmline.Game.Config.LevelsConfigBase.WaveType;

namespace Swarmline.Game.Tests.Enemies;

public class EnemyTemplateTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added kind is tested at once and fails until it has a
    /// working template.
    /// </summary>
    public static TheoryData<Kind> Kinds()
    {
        var data = new TheoryData<Kind>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            data.Add(kind);
        }

        return data;
    }

    // Every kind is an enemy of its type on the enemy layer, with a mover that turrets and the station stop,
    // a body capsule, and a model whose controller walks with "MoveSpeed" and plays the attack and damage triggers.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_its_behaviour_body_and_animated_model(Kind kind)
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(5f, 1f, 1f, (Wave.Default, 4, new[] { Kind.Training }, 1f, 1f)));
        var enemy = Field.Enemy(host, kind, new Vector3(0f, 0f, 9f));

        Assert.Equal(kind, enemy.MyType);
        // Comparing the two booleans checks both directions: Toxic must be an Enemy_Toxic, and no
        // other kind may be one.
        Assert.Equal(kind == Kind.Toxic, enemy is Enemy_Toxic);
        Assert.Equal(GameLayers.Enemy, enemy.SceneObject.Layer);
        // The mask must match exactly, so an extra layer fails as surely as a missing one.
        Assert.Equal(GameLayers.Mask(GameLayers.Turret, GameLayers.Station) | GameLayers.Mask(GameLayers.Stealth), enemy.GetComponent<CharacterMover>()!.CollisionMask);
        Assert.NotNull(enemy.GetComponent<CapsuleCollider>());
        var controller = enemy.Animator!.Controller!;
        Assert.Equal(EnemyCore.MoveSpeedParameter, controller.Layers[0].Find("Walk")!.SpeedParameter);
        // Transitions without a trigger are dropped. Sorting makes order irrelevant, but repeats
        // still count: two transitions on one trigger would fail the comparison with the enum's
        // names.
        var triggers = controller.Layers[1].Transitions.Select(t => t.Trigger).Where(t => t is not null).ToList();
        Assert.Equal(Enum.GetNames<EnemyCore.AnimationType>().OrderBy(n => n), triggers.OrderBy(n => n));
        Assert.True(enemy.GetComponentInChildren<InsectRig>()!.LegCount >= 4);
    }

    // A boss wears the skin its boss config names by resource path, painted for its own kind.
    [Theory]
    [InlineData(Kind.Mantis)]
    [InlineData(Kind.Rhino)]
    public void A_boss_wears_the_skin_its_config_names(Kind kind)
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(5f, 1f, 1f, (Wave.Default, 4, new[] { Kind.Training }, 1f, 1f)));
        var enemy = Field.Enemy(host, kind, new Vector3(0f, 0f, 9f));
        var key = EnemyConfig.Instance!.GetBossConfig(kind)!.Texture!;

        enemy.UpgradeToBoss();

        var skin = enemy.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Material.Texture;
        Assert.NotNull(skin);
        Assert.Same(Swarmline.Platform.Scene.Resources.Load<Texture>(key), skin);
        // Catches a config entry that points at another kind's skin, which the identity check
        // above would accept.
        Assert.Contains(kind.ToString(), skin!.Name, StringComparison.Ordinal);
    }

    // The silhouettes differ: no two kinds share their body's size.
    [Fact]
    public void Every_kind_has_its_own_silhouette()
    {
        using var host = GameHost.Boot();
        var sizes = Enum.GetValues<Kind>().Select(kind =>
        {
            // The path comes from the enum name, so renaming a kind means renaming its template
            // too.
            var o = host.World.Instantiate($"Prefabs/Enemies/Enemy_{kind}", Vector3.Zero, Quaternion.Identity)!;
            var mesh = o.GetComponentInChildren<MeshRenderer>()!.Mesh!;
            // Box size and vertex count are compared together, so two kinds clash only when both
            // are equal.
            return (mesh.BoundsMax - mesh.BoundsMin, mesh.VertexCount);
        }).ToList();

        Assert.Equal(sizes.Count, sizes.Distinct().Count());
    }

    // Walking drives the legs through "MoveSpeed"; an attack swings the strikers; a hit makes the body flinch.
    [Fact]
    public void Legs_walk_and_the_body_reacts_to_attacks_and_hits()
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(5f, 1f, 1f, (Wave.Default, 4, new[] { Kind.Training }, 1f, 1f)));
        var scorpion = Field.Enemy(host, Kind.Scorpio, new Vector3(0f, 0f, 9f));
        var rig = scorpion.GetComponentInChildren<InsectRig>()!;
        var leg = rig.SceneObject.FindChild("Leg")!.Transform;
        host.StepSeconds(1f);
        var pose = leg.LocalRotation;
        host.StepSeconds(0.3f);

        Assert.True(scorpion.Animator!.GetFloat(EnemyCore.MoveSpeedParameter) > 0f);
        Assert.NotEqual(pose, leg.LocalRotation);

        scorpion.Damageable!.TakeDamage(1f, null);
        host.StepSeconds(0.1f);
        Assert.True(rig.Flinch > 0f);

        // Placed on the scorpion itself, so the target is within reach and sets off an attack.
        HitCounter.Place(host, scorpion.Transform.Position, GameLayers.Turret);
        // Keeps the highest strike over 30 frames, about half a second, since a single reading
        // could miss the peak of the swing.
        var struck = 0f;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            struck = MathF.Max(struck, rig.Strike);
        }

        Assert.True(struck > 0.9f);
    }
}
