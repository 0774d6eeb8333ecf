/*
 * These tests check that a regeneration booster heals its turret through a runtime effect attached
 * to it, at a rate measured in game time. Each one damages the turret to half its hit points
 * first, since a full turret would hide any healing, then steps the host and compares hit points.
 */
using Swarmline.Game.Boosters;
using Swarmline.Game.Tests.Support;
using Xunit;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Boosters;

public class RegenNodeTests
{
    [Fact]
    public void Regen_heals_on_game_time_up_to_the_maximum_and_nothing_while_paused()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        turret.TakeDamage(turret.MaxHp * 0.5f, null);
        turret.ApplyBooster(new RegenNode { Id = "card_test_regen", healPerSecond = 10f });
        var updater = Assert.IsType<RegenNode>(turret.CurrentBoosters[0]).updater;
        Assert.NotNull(updater);
        Assert.Same(turret, updater!.turret);

        // At 10 per second, one second should heal about 10; the half point either way allows for
        // whole frames.
        var start = turret.CurrentHp;
        host.StepSeconds(1f);
        Assert.InRange(turret.CurrentHp - start, 9.5f, 10.5f);

        GameHost.Game.SetPause(true);
        var paused = turret.CurrentHp;
        host.StepSeconds(1f);
        Assert.Equal(paused, turret.CurrentHp);

        GameHost.Game.SetPause(false);
        // Sixty seconds at 10 per second could heal up to 600, so exact equality with the maximum
        // shows the healing is capped.
        host.StepSeconds(60f);
        Assert.Equal(turret.MaxHp, turret.CurrentHp);
    }

    // A stack raises the rate by a tenth of the first rate and adds no second runner.
    [Fact]
    public void A_second_regen_speeds_the_one_already_there()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var asset = new RegenNode { Id = "card_test_regen", healPerSecond = 10f };

        turret.ApplyBooster(asset);
        turret.ApplyBooster(asset);
        turret.TakeDamage(turret.MaxHp * 0.5f, null);
        var start = turret.CurrentHp;
        host.StepSeconds(1f);

        var regen = (RegenNode)Assert.Single(turret.CurrentBoosters);
        Assert.Equal(11f, regen.healPerSecond, 4);
        Assert.Single(turret.SceneObject.GetComponentsInChildren<BoosterRuntimeEffect>());
        // The window around 11 excludes both the unstacked rate of 10 and two runners healing side
        // by side, which would give 20 or more.
        Assert.InRange(turret.CurrentHp - start, 10.5f, 11.5f);
    }

    [Fact]
    public void Removing_a_regen_stops_the_healing()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        turret.ApplyBooster(new RegenNode { Id = "card_test_regen", healPerSecond = 10f });
        turret.TakeDamage(turret.MaxHp * 0.5f, null);

        turret.CurrentBoosters[0].RemoveFromTurret(turret);
        // The step lets the removal take effect before the baseline is read, so healing within
        // that frame would not count against the test.
        host.Step();
        var hp = turret.CurrentHp;
        host.StepSeconds(1f);

        Assert.Equal(hp, turret.CurrentHp);
        Assert.Empty(turret.SceneObject.GetComponentsInChildren<BoosterRuntimeEffect>());
    }
}
