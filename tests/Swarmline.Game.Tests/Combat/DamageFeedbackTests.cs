using Swarmline.Game.Config;
using Swarmline.Game.Combat;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Combat;

public class DamageFeedbackTests
{
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    /// <summary>A damageable box whose one material is blue, shared with nobody.</summary>
    private static (DamageableComponent Damageable, MeshRenderer Renderer) Box(TestHost host)
    {
        var o = host.World.CreateObject("Box");
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Set(Mesh.Primitive(PrimitiveShape.Cube), new Material("Paint", Blue));
        return (o.AddComponent<DamageableComponent>(), renderer);
    }

    // A hit flashes the object's own copies to red on real time and back; 0.2 s after the last hit the colours are back.
    [Fact]
    public void Each_hit_flashes_and_the_colours_are_back_after_two_tenths()
    {
        using var host = GameHost.Boot();
        var shared = new Material("Shared", Blue);
        var (damageable, renderer) = Box(host);
        var other = host.World.CreateObject("Other").AddComponent<MeshRenderer>();
        other.SharedMaterial = shared;

        damageable.TakeDamage(1f, null);
        host.StepSeconds(0.1f);
        Assert.True(renderer.SharedMaterials[0].Color.R > 0.5f);
        damageable.TakeDamage(1f, null);
        host.StepSeconds(0.15f);
        Assert.NotEqual(Blue, renderer.SharedMaterials[0].Color);
        host.StepSeconds(0.07f);

        Assert.Equal(Blue, renderer.SharedMaterials[0].Color);
        Assert.Equal(Blue, shared.Color);
    }

    // A flash cut short by deactivation turns nothing back later: a hit after reactivation keeps its full red time.
    [Fact]
    public void A_flash_stopped_by_deactivation_leaves_no_early_turn_back()
    {
        using var host = GameHost.Boot();
        var (damageable, renderer) = Box(host);
        damageable.TakeDamage(1f, null);
        host.StepSeconds(0.05f);
        damageable.SceneObject.SetActive(false);
        host.StepSeconds(0.5f);
        damageable.SceneObject.SetActive(true);

        damageable.TakeDamage(1f, null);
        host.StepSeconds(0.1f);
        var red = renderer.SharedMaterials[0].Color;
        host.StepSeconds(0.17f);

        Assert.True(red.R > 0.5f, $"red was {red}");
        Assert.Equal(Blue, renderer.SharedMaterials[0].Color);
    }

    // A hit on an inactive object still reaches its owner and shows the number, but does not flash.
    [Fact]
    public void A_hit_on_an_inactive_object_counts_and_shows_its_number_without_a_flash()
    {
        using var host = GameHost.Boot();
        var (damageable, renderer) = Box(host);
        var taken = 0f;
        damageable.OnDamageTaken += (d, _) => taken += d;
        damageable.SceneObject.SetActive(false);
        var pool = GameHost.Gameplay.ObjectsPool!;
        var idle = pool.IdleCount(ObjectPool.PoolObjectType.DamageNumber);

        damageable.TakeDamage(7f, null);
        host.StepSeconds(0.05f);

        Assert.Equal(7f, taken);
        Assert.Equal(idle - 1, pool.IdleCount(ObjectPool.PoolObjectType.DamageNumber));
        Assert.Equal(Blue, renderer.SharedMaterials[0].Color);
    }

    // With numbers switched off, as the station has them, a hit shows none.
    [Fact]
    public void No_numbers_when_they_are_switched_off()
    {
        using var host = GameHost.Boot();
        var (damageable, _) = Box(host);
        damageable.ShowDmgNumbers = false;
        var pool = GameHost.Gameplay.ObjectsPool!;
        var idle = pool.IdleCount(ObjectPool.PoolObjectType.DamageNumber);

        damageable.TakeDamage(7f, null);

        Assert.Equal(idle, pool.IdleCount(ObjectPool.PoolObjectType.DamageNumber));
    }

    // An override puts one material on every mesh and the lowest layer of a mask on the root only; revert puts both back.
    [Fact]
    public void Override_and_revert_swap_materials_and_the_root_layer()
    {
        using var host = new TestHost();
        var root = host.World.CreateObject("Root");
        root.Layer = GameLayers.Enemy;
        var child = host.World.CreateObject("Child", root);
        child.Layer = GameLayers.Enemy;
        var a = root.AddComponent<MeshRenderer>();
        a.SharedMaterials = new[] { new Material("A"), new Material("B") };
        var b = child.AddComponent<MeshRenderer>();
        b.SharedMaterial = new Material("C");
        var before = (a.SharedMaterials, b.SharedMaterials);
        var frost = new Material("Frost");
        var overrider = new VisualEffectOverrider();

        overrider.Apply(root, frost, GameLayers.Mask(GameLayers.UI, GameLayers.Card));

        Assert.All(a.SharedMaterials, m => Assert.Same(frost, m));
        Assert.Equal(2, a.SharedMaterials.Length);
        Assert.Same(frost, b.SharedMaterials[0]);
        Assert.Equal(GameLayers.UI, root.Layer);
        Assert.Equal(GameLayers.Enemy, child.Layer);

        overrider.Revert(root);

        Assert.Same(before.Item1, a.SharedMaterials);
        Assert.Same(before.Item2, b.SharedMaterials);
        Assert.Equal(GameLayers.Enemy, root.Layer);
    }

    // Reverting what was never applied changes nothing, the layer included; no material means no override.
    [Fact]
    public void Revert_without_apply_and_apply_without_material_change_nothing()
    {
        using var host = new TestHost();
        var root = host.World.CreateObject("Root");
        root.Layer = GameLayers.Turret;
        var renderer = root.AddComponent<MeshRenderer>();
        var skin = new Material("Skin");
        renderer.SharedMaterial = skin;
        var overrider = new VisualEffectOverrider();

        overrider.Revert(root);
        overrider.Apply(root, null, GameLayers.Mask(GameLayers.UI));

        Assert.Same(skin, renderer.SharedMaterials[0]);
        Assert.Equal(GameLayers.Turret, root.Layer);
    }

    [Theory]
    [InlineData(0b1, 0)]
    [InlineData(0b1100, 2)]
    [InlineData(int.MinValue, 31)]
    public void Layer_of_a_mask_is_its_lowest_bit(int mask, int layer) =>
        Assert.Equal(layer, VisualEffectOverrider.GetLayerFromMask(new LayerMask(mask)));

    [Fact]
    public void An_empty_mask_warns_and_gives_layer_zero()
    {
        using var host = new TestHost();

        Assert.Equal(0, VisualEffectOverrider.GetLayerFromMask(LayerMask.Nothing));
        Assert.True(host.Log.Contains("VisualEffectOverrider: Invalid LayerMask"));
    }

    // While an override shows, a flash recolours the hidden own copies, so nothing red is seen.
    [Fact]
    public void A_flash_under_an_override_is_not_seen()
    {
        using var host = GameHost.Boot();
        var (damageable, renderer) = Box(host);
        var frost = new Material("Frost", new Color(0.6f, 0.8f, 1f));
        new VisualEffectOverrider().Apply(damageable.SceneObject, frost);

        damageable.TakeDamage(1f, null);
        host.StepSeconds(0.1f);

        Assert.Equal(new Color(0.6f, 0.8f, 1f), renderer.SharedMaterials[0].Color);
        Assert.True(damageable.MaterialColorPairs[0].Material.Color.R > 0.5f);
    }
}
