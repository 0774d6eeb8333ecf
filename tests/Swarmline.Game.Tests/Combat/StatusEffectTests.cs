using System.Collections.Generic;
using System.Numerics;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using Swarmline.Game.Config;
using Swarmline.Game.Combat;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Enemies;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Wave = Swarmline.Game.Config.LevelsConfigBase.WaveType;
using Xunit;

namespace Swarmline.Game.Tests.Combat;

public class StatusEffectTests
{
    private static readonly Vector3 OpenField = new(0f, 0f, 9f);

    private static (TestHost Host, EnemyCore Enemy, List<float> Damage) Rhino()
    {
        var host = GameHost.Boot();
        Field.Play(Field.Level(5f, 1f, 1f, (Wave.Default, 4, new[] { Kind.Training }, 1f, 1f)));
        var rhino = Field.Enemy(host, Kind.Rhino, OpenField);
        host.Step();
        var damage = new List<float>();
        rhino.Damageable!.OnDamageTaken += (d, _) => damage.Add(d);
        return (host, rhino, damage);
    }

    // The burn's effect can be any pooled kind; the splash is one the field registers itself.
    private const ObjectPool.PoolObjectType Fire = ObjectPool.PoolObjectType.EnemyBloodFx;

    private static TickingDamageEffect Burn(float duration, float perTick = 10f, float interval = 1f, bool fromOwner = false) =>
        new() { Duration = duration, DamagePerTick = perTick, TickInterval = interval, TakeDamageFromOwner = fromOwner, Vfx = Fire };

    // A burn of 3.5 s ticking every second deals three ticks, the first one interval after it was applied, then ends.
    [Fact]
    public void A_burn_of_three_and_a_half_seconds_ticks_three_times()
    {
        var (host, rhino, damage) = Rhino();
        using var _ = host;
        var status = rhino.StatusController!;

        Assert.True(status.TryApply(Burn(3.5f), null));
        host.StepSeconds(0.95f);
        Assert.Empty(damage);
        host.StepSeconds(3f);

        Assert.Equal(new[] { 10f, 10f, 10f }, damage);
        Assert.False(status.HasEffect(StatusEffectData.StatusEffectType.TickingDamage));
    }

    // A last tick that kills the enemy ends every effect it carried, with no effect left to step.
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_tick_that_kills_takes_every_effect_off(float duration)
    {
        var (host, rhino, _) = Rhino();
        using var _ = host;
        var status = rhino.StatusController!;
        Assert.True(status.TryApply(new SlowEffectData { Duration = 5f, SlowMultiplier = 0.5f }, null));
        Assert.True(status.TryApply(Burn(duration, perTick: 100_000f), null));

        host.StepSeconds(1.1f);

        Assert.True(rhino.IsDead);
        Assert.Empty(status.ActiveEffects);
    }

    // An effect of duration 0 is removed in the first frame after it was applied; a burn then deals nothing.
    [Fact]
    public void A_zero_length_effect_ends_in_the_next_frame_without_a_tick()
    {
        var (host, rhino, damage) = Rhino();
        using var _ = host;
        var status = rhino.StatusController!;

        status.TryApply(Burn(0f, interval: 0.001f), null);
        Assert.True(status.HasEffect(StatusEffectData.StatusEffectType.TickingDamage));
        host.Step();

        Assert.False(status.HasEffect(StatusEffectData.StatusEffectType.TickingDamage));
        Assert.Single(damage);
    }

    // A burn that borrows its owner's damage keeps the value the owner had when it was applied.
    [Fact]
    public void A_borrowed_tick_damage_is_fixed_at_application()
    {
        var (host, rhino, damage) = Rhino();
        using var _ = host;
        var owner = new Lender { Damage = 7f };

        rhino.StatusController!.TryApply(Burn(2.5f, perTick: 99f, fromOwner: true), owner);
        owner.Damage = 50f;
        host.StepSeconds(2.6f);

        Assert.Equal(new[] { 7f, 7f }, damage);
    }

    // While it burns the enemy carries the pooled fire, which goes back to the pool when the burn ends.
    [Fact]
    public void The_burn_carries_its_pooled_fire_until_it_ends()
    {
        var (host, rhino, _) = Rhino();
        using var h = host;
        var pool = GameHost.Gameplay.ObjectsPool!;
        var idle = pool.IdleCount(Fire);

        rhino.StatusController!.TryApply(Burn(1f), null);
        Assert.Equal(idle - 1, pool.IdleCount(Fire));
        Assert.NotNull(rhino.GetComponentInChildren<EnemyBloodFx>());
        host.StepSeconds(1.1f);

        Assert.Equal(idle, pool.IdleCount(Fire));
    }

    // A slowed enemy hit by another slow keeps the first slow's factor and end time; the end restores the config's speeds.
    [Fact]
    public void A_second_slow_is_ignored_and_the_end_restores_the_config()
    {
        var (host, rhino, _) = Rhino();
        using var h = host;
        var status = rhino.StatusController!;
        var speed = rhino.Config.MoveSpeed;
        var delay = rhino.Config.AttackDelay;

        Assert.True(status.TryApply(new SlowEffectData { Duration = 2f, SlowMultiplier = 0.5f, slowMaterial = FieldArt.FrostKey }, null));
        host.StepSeconds(1f);
        Assert.False(status.TryApply(new SlowEffectData { Duration = 5f, SlowMultiplier = 0.2f, slowMaterial = FieldArt.FrostKey }, null));

        Assert.Equal(speed * 0.5f, rhino.MovementSpeed);
        Assert.Equal(delay / 0.5f, rhino.AttackDelay);
        Assert.Equal(0.5f, rhino.Animator!.Speed);
        Assert.Single(status.ActiveEffects);
        host.StepSeconds(1.05f);

        Assert.Empty(status.ActiveEffects);
        Assert.Equal(speed, rhino.MovementSpeed);
        Assert.Equal(delay, rhino.AttackDelay);
        Assert.Equal(1f, rhino.Animator.Speed);
    }

    // A slowed enemy wears the frost material on every mesh while the slow lasts, and its own materials after.
    [Fact]
    public void The_slow_shows_the_frost_material_and_puts_the_skin_back()
    {
        var (host, rhino, _) = Rhino();
        using var h = host;
        var body = rhino.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!;
        var skin = body.SharedMaterials[0];

        rhino.StatusController!.TryApply(new SlowEffectData { Duration = 1f, slowMaterial = FieldArt.FrostKey }, null);
        Assert.Same(Resources.Load<Material>(FieldArt.FrostKey), body.SharedMaterials[0]);
        host.StepSeconds(1.1f);

        Assert.Same(skin, body.SharedMaterials[0]);
    }

    // An enemy entering a puddle while slowed gets only the puddle's other kinds; each kind once, though both its colliders touch it.
    [Fact]
    public void A_puddle_applies_only_the_kinds_the_enemy_does_not_have()
    {
        var (host, rhino, _) = Rhino();
        using var h = host;
        var status = rhino.StatusController!;
        status.TryApply(new SlowEffectData { Duration = 9f, SlowMultiplier = 0.5f }, null);
        var puddle = host.World.CreateObject("Puddle");
        puddle.Layer = GameLayers.Trigger;
        puddle.Transform.Position = rhino.Transform.Position;
        puddle.AddComponent<SphereCollider>().IsTrigger = true;
        var applyer = puddle.AddComponent<EffectsApplyerTrigger>();
        applyer.effects = new StatusEffectData?[] { new SlowEffectData { Duration = 9f, SlowMultiplier = 0.1f }, Burn(3f) };

        host.Step(2);

        Assert.Equal(2, status.ActiveEffects.Count);
        Assert.Equal(0.5f, Assert.IsType<SlowEffect>(status.ActiveEffects[0]).SlowMultiplier);
        Assert.IsType<BurnEffect>(status.ActiveEffects[1]);
    }

    // An effect that ended is used again for the next hit of the same data, and starts as a new one:
    // the full duration, the data's tick damage (not what an earlier owner lent it), the frost again.
    [Fact]
    public void A_reused_effect_starts_as_new()
    {
        var (host, rhino, damage) = Rhino();
        using var h = host;
        var status = rhino.StatusController!;
        var body = rhino.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!;
        var skin = body.SharedMaterials[0];
        var burn = Burn(1.5f, perTick: 10f, fromOwner: true);
        var slow = new SlowEffectData { Duration = 1f, SlowMultiplier = 0.5f, slowMaterial = FieldArt.FrostKey };

        Assert.True(status.TryApply(burn, new Lender { Damage = 40f }));
        Assert.True(status.TryApply(slow, null));
        var first = status.ActiveEffects[0];
        host.StepSeconds(1.6f);
        Assert.Equal(new[] { 40f }, damage);
        Assert.Same(skin, body.SharedMaterials[0]);

        slow.SlowMultiplier = 0.25f;
        Assert.True(status.TryApply(burn, null));
        Assert.True(status.TryApply(slow, null));
        Assert.Same(first, status.ActiveEffects[0]);
        Assert.Same(Resources.Load<Material>(FieldArt.FrostKey), body.SharedMaterials[0]);
        Assert.Equal(rhino.Config.MoveSpeed * 0.25f, rhino.MovementSpeed);
        host.StepSeconds(0.9f);
        Assert.Equal(2, status.ActiveEffects.Count);
        host.StepSeconds(0.7f);

        Assert.Equal(new[] { 40f, 10f }, damage);
        Assert.Empty(status.ActiveEffects);
        Assert.Equal(rhino.Config.MoveSpeed, rhino.MovementSpeed);
        Assert.Same(skin, body.SharedMaterials[0]);
    }

    private sealed class Lender : IAttacker, IStatusEffectOwner
    {
        public float Damage;

        public float GetEffectDamage() => Damage;

        public void OnKill(IAttacker killed)
        {
        }

        public void ApplyEffectsOnTarget(IAttacker target)
        {
        }
    }
    // Enemies still burning when the level is reset hand their fire effects back to the pool before they are destroyed.
    [Fact]
    public void A_level_reset_returns_the_effects_of_burning_enemies_to_the_pool()
    {
        using var host = GameHost.Boot();
        Field.Play(Field.Level(5f, 1f, 1f, (Wave.Default, 4, new[] { Kind.Training }, 1f, 1f)));
        var pool = GameHost.Gameplay.ObjectsPool!;
        var idle = pool.IdleCount(ObjectPool.PoolObjectType.EnemiesFireFx);
        var burn = new TickingDamageEffect { Duration = 30f, DamagePerTick = 1f, Vfx = ObjectPool.PoolObjectType.EnemiesFireFx };
        for (var i = 0; i < 5; i++)
        {
            var rhino = Field.Enemy(host, Kind.Rhino, OpenField + new Vector3(i, 0f, 0f));
            host.Step();
            Assert.True(rhino.StatusController!.TryApply(burn, null));
        }

        host.Step();
        Assert.Equal(idle - 5, pool.IdleCount(ObjectPool.PoolObjectType.EnemiesFireFx));

        GameHost.Game.ResetGame();
        host.Step(2);

        Assert.Equal(idle, pool.IdleCount(ObjectPool.PoolObjectType.EnemiesFireFx));
    }
}
