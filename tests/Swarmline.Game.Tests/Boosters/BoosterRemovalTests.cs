using System;
using System.Linq;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Xunit;
using StatType = Swarmline.Game.Config.TurretCardConfigBase.StatType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Boosters;

public class BoosterRemovalTests
{
    private static BoosterCardConfig Shipped(string id) => (BoosterCardConfig)CardsConfig.Instance!.BoosterCards.Single(c => c.Id == id);

    // Taking the middle one of three boosters off a turret undoes only its own change: the range and the pause keep theirs.
    [Fact]
    public void Removing_the_middle_of_three_boosters_keeps_the_other_two()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var s = turret.stats!;
        turret.ApplyBooster(new RangeAmplifier { Id = "card_test_range" });
        turret.ApplyBooster(new ImpactCore { Id = "card_test_impact" });
        turret.ApplyBooster(new Hypercoil { Id = "card_test_hypercoil" });
        var impact = turret.CurrentBoosters[1];

        turret.RemoveBooster(impact);

        Assert.Equal(new[] { "card_test_range", "card_test_hypercoil" }, turret.CurrentBoosters.Select(b => b.Id));
        Assert.Equal(s.Damage.PrimaryValue, s.Damage.BasicValue);
        Assert.Equal(1.2f * s.Range.PrimaryValue, s.Range.BasicValue, 4);
        Assert.Equal(0.5f * s.PauseBeetwenAttacks.PrimaryValue, s.PauseBeetwenAttacks.BasicValue, 4);
    }

    // Two boosters on the laser's damage: removing one leaves the other's factor on the designer value.
    [Fact]
    public void Removing_one_of_two_boosters_on_a_stat_leaves_the_others_factor()
    {
        using var host = Battle.Start();
        var laser = Battle.Place(host, TurretType.Laser, 1, 1);
        var damage = laser.stats!.Damage;
        laser.ApplyBooster(new ImpactCore { Id = "card_test_impact" });
        laser.ApplyBooster(new DoubleTap { Id = "card_test_doubletap" });
        laser.ApplyBooster(new RangeAmplifier { Id = "card_test_range" });

        laser.RemoveBooster(laser.CurrentBoosters[0]);

        Assert.Equal(2f * damage.PrimaryValue, damage.BasicValue, 4);
        Assert.Equal(1.2f * laser.stats.Range.PrimaryValue, laser.stats.Range.BasicValue, 4);
    }

    // The popup's remove button takes off the booster applied last, aura and all; with none left it does nothing.
    [Fact]
    public void Remove_booster_takes_off_the_most_recent_one_and_its_aura()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        turret.ApplyBooster(Shipped("card_armor_matrix"));
        turret.ApplyBooster(Shipped("card_impact_core"));
        var impact = turret.CurrentBoosters[1];
        var aura = impact.VFX!;
        var damage = turret.stats!.Damage;

        turret.RemoveBooster();

        Assert.Equal("card_armor_matrix", Assert.Single(turret.CurrentBoosters).Id);
        Assert.Null(impact.VFX);
        Assert.False(aura.SceneObject.ActiveSelf);
        Assert.Equal(damage.PrimaryValue, damage.BasicValue);
        Assert.NotNull(turret.CurrentBoosters[0].VFX);

        turret.RemoveBooster();
        turret.RemoveBooster();

        Assert.Empty(turret.CurrentBoosters);
        Assert.Equal(turret.stats.Hp.PrimaryValue, turret.stats.Hp.BasicValue);
        Assert.Equal(turret.MaxHp, turret.CurrentHp);
    }

    // Three shipped Impact Cores (x1.25, a tenth of it per stack) make one booster of level 2 at x1.5; the read damage is rounded to cents as every stat is.
    [Fact]
    public void Three_shipped_impact_cores_give_level_two_and_one_and_a_half_times_the_damage()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var damage = turret.stats!.Damage;
        var card = Shipped("card_impact_core");

        turret.ApplyBooster(card);
        turret.ApplyBooster(card);
        turret.ApplyBooster(card);

        var booster = (ImpactCore)Assert.Single(turret.CurrentBoosters);
        Assert.Equal(2, booster.CurrentBoosterLvl);
        Assert.Equal(1.5f, booster.damageMultiplier, 5);
        var expected = (float)Math.Round(damage.PrimaryValue * 1.5, 2, MidpointRounding.ToEven) * damage.LevelMultipliers[0];
        Assert.Equal(expected, turret.GetStatValue(StatType.Damage), 3);
    }
}
