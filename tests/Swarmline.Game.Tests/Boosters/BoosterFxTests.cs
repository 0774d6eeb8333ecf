/*
 * These tests run real battles through the test host and follow a booster's aura from the object
 * pool onto a turret and back. A test places a turret, applies a booster, steps the host so the
 * effects can run, and then inspects the booster held in the turret's CurrentBoosters. Where the
 * pool is checked, its idle count is read before the booster is applied, because that number is
 * the baseline for the later comparison: one lower while the aura is shown, equal again once it is
 * released.
 */
using Swarmline.Game.Boosters;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Rendering;
using Xunit;
using Kind = Swarmline.Game.Services.ObjectPool.PoolObjectType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Boosters;

public class BoosterFxTests
{
    /// <summary>
    /// Looked up on each access, so it gives the pool of the battle now running; a test has to call
    /// Battle.Start before using it.
    /// </summary>
    private static ObjectPool Pool => GameHost.Gameplay.ObjectsPool!;

    // Every booster aura the content names is pooled and plays particles once it is taken.
    [Theory]
    [InlineData(Kind.DamageBoostFx)]
    [InlineData(Kind.AttackSppedBoostFx)]
    [InlineData(Kind.ArmorMatrixFx)]
    [InlineData(Kind.ArmorPlatingFx)]
    [InlineData(Kind.RegenerationAuraFx)]
    public void A_booster_shows_its_aura_on_the_turret_and_a_stack_takes_no_second_one(Kind fx)
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var idle = Pool.IdleCount(fx);
        Assert.True(idle > 0);
        var asset = new ImpactCore { Id = "card_test_impact", Fx = fx };

        turret.ApplyBooster(asset);
        // The same asset applied twice must stack: with n auras idle before, n - 1 may remain, and
        // n - 2 would mean the stack took its own.
        turret.ApplyBooster(asset);
        host.StepSeconds(0.5f);

        var booster = turret.CurrentBoosters[0];
        var aura = booster.VFX;
        Assert.NotNull(aura);
        // The turret works on its own copy of the booster, so the aura hangs on that copy and the
        // shared asset stays without one.
        Assert.Null(asset.VFX);
        Assert.True(aura!.SceneObject.ActiveInHierarchy);
        Assert.Equal(idle - 1, Pool.IdleCount(fx));
        Assert.Same(turret, aura.GetComponent<BoosterFxFollower>()!.Target);
        Assert.Equal(BoosterFxFollower.AnchorOf(turret).Position, aura.Transform.Position);
        var emitters = aura.GetComponentsInChildren<ParticleEmitter>();
        Assert.NotEmpty(emitters);
        Assert.Contains(emitters, e => e.Loop && e.ParticleCount > 0);
    }

    // The aura stays with a turret that is carried to another cell.
    [Fact]
    public void The_aura_follows_a_turret_that_moves()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        turret.ApplyBooster(new ImpactCore { Id = "card_test_impact", Fx = Kind.DamageBoostFx });
        host.Step();

        Battle.DragTurret(host, turret, Battle.Cell(3, 2));
        host.StepSeconds(0.5f);

        // Proves the drag really happened; had the turret stayed put, the anchor check below would
        // pass even for an aura that follows nothing.
        Assert.Equal(Battle.Cell(3, 2), turret.Transform.Position);
        var aura = turret.CurrentBoosters[0].VFX!;
        Assert.Equal(BoosterFxFollower.AnchorOf(turret).Position, aura.Transform.Position);
    }

    // Pooled objects outlive the turret: a destroyed turret's aura goes back idle, alive, and the pool hands it out again.
    [Fact]
    public void The_aura_returns_to_the_pool_when_the_turret_goes()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var idle = Pool.IdleCount(Kind.ArmorMatrixFx);
        var booster = new ArmorMatrix { Id = "card_test_matrix", Fx = Kind.ArmorMatrixFx };
        turret.ApplyBooster(booster);
        var aura = turret.CurrentBoosters[0].VFX!;
        // Held before the kill, so its VFX can be read afterwards without going through the dead
        // turret's list.
        var copy = turret.CurrentBoosters[0];

        turret.TakeDamage(turret.MaxHp * 10f, null);
        host.Step(2);

        Assert.False(turret.IsAlive);
        // Inactive alone would not tell a returned aura from a destroyed one, so both states are
        // checked.
        Assert.True(aura.IsAlive);
        Assert.False(aura.SceneObject.ActiveSelf);
        Assert.Null(copy.VFX);
        Assert.Equal(idle, Pool.IdleCount(Kind.ArmorMatrixFx));
    }

    /// <summary>
    /// Boosters of different types do not stack, so index 0 is the one with an aura and index 1 the
    /// one without. Removing the second must cope with a null VFX and give nothing to the pool, or
    /// the idle count would end above its baseline.
    /// </summary>
    [Fact]
    public void Removing_the_booster_returns_its_aura_and_a_booster_without_one_shows_nothing()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var idle = Pool.IdleCount(Kind.DamageBoostFx);
        turret.ApplyBooster(new ImpactCore { Id = "card_test_impact", Fx = Kind.DamageBoostFx });
        turret.ApplyBooster(new RangeAmplifier { Id = "card_test_range" });
        var shown = turret.CurrentBoosters[0];
        var plain = turret.CurrentBoosters[1];
        Assert.Null(plain.VFX);

        shown.RemoveFromTurret(turret);
        plain.RemoveFromTurret(turret);
        host.Step();

        Assert.Null(shown.VFX);
        Assert.Equal(idle, Pool.IdleCount(Kind.DamageBoostFx));
    }

    // The level reset brings the auras home with the rest of the pool, and the old booster lets go of its aura.
    [Fact]
    public void A_new_level_takes_every_aura_back()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var idle = Pool.IdleCount(Kind.RegenerationAuraFx);
        turret.ApplyBooster(new RegenNode { Id = "card_test_regen", Fx = Kind.RegenerationAuraFx });
        // This reference outlasts the level change, so the old booster can still be asked whether
        // it dropped its aura.
        var copy = turret.CurrentBoosters[0];

        GameHost.StartLevelSkippingLottery(host);
        host.Step(2);

        Assert.Null(copy.VFX);
        Assert.Equal(idle, Pool.IdleCount(Kind.RegenerationAuraFx));
    }
}
