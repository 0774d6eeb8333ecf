/*
 * Applies boosters straight to placed turrets, without cards or hand, and checks the stack level,
 * the factor and the resulting stat. ApplyBooster leaves the asset it is given unchanged and puts
 * a copy on the turret; applying the same asset again raises that copy's level instead of adding a
 * second entry. Results are judged by two numbers of a stat: PrimaryValue, the designer value that
 * stays put, and BasicValue, the boosted one. For the stacking theory, Make and StatOf turn a Kind
 * into the asset to apply and the stat it should move.
 */
using System;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Xunit;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Boosters;

public class StatBoosterTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory rows name a booster by this enum and
    /// the object is built inside the test.
    /// </summary>
    public enum Kind
    {
        ImpactCore,
        RangeAmplifier,
        ArmorMatrix,
        ArmorPlating,
        Hypercoil,
        DoubleTap,
        ProfitChip,
    }

    /// <summary>
    /// The factors stay at their class defaults, so the expected numbers below depend on those and
    /// not on the catalogue. The last arm takes every kind not listed: a new Kind without its own
    /// arm would be tested as a ProfitChip.
    /// </summary>
    private static BoosterCardConfig Make(Kind kind) => kind switch
    {
        Kind.ImpactCore => new ImpactCore { Id = "card_test_impact" },
        Kind.RangeAmplifier => new RangeAmplifier { Id = "card_test_range" },
        Kind.ArmorMatrix => new ArmorMatrix { Id = "card_test_matrix" },
        Kind.ArmorPlating => new ArmorPlating { Id = "card_test_plating" },
        Kind.Hypercoil => new Hypercoil { Id = "card_test_hypercoil" },
        Kind.DoubleTap => new DoubleTap { Id = "card_test_doubletap" },
        _ => new ProfitChip { Id = "card_test_profit" },
    };

    /// <summary>
    /// DoubleTap is the one kind whose stat depends on the turret: the burst size on a
    /// SimpleShootingTurret, the damage on others. That is why it has both a Machinegun and a Laser
    /// row.
    /// </summary>
    private static TurretCardConfigBase.Stat StatOf(Kind kind, TurretCardConfigBase.Stats s, TurretBase turret) => kind switch
    {
        Kind.ImpactCore => s.Damage,
        Kind.RangeAmplifier => s.Range,
        Kind.ArmorMatrix => s.Hp,
        Kind.ArmorPlating => s.IncomingDamageMult,
        Kind.Hypercoil => s.PauseBeetwenAttacks,
        Kind.DoubleTap => turret is SimpleShootingTurret ? s.AttacksInBurst : s.Damage,
        _ => s.AdditionalCoinsPerKill,
    };

    // Each copy after the first adds a stack level and moves the factor by a tenth of its first value;
    // the stat is always its designer value times the factor (plus the bonus, for coins), never the last value times it.
    [Theory]
    [InlineData(Kind.ImpactCore, TurretType.Machinegun, 1, 1.2f)]
    [InlineData(Kind.ImpactCore, TurretType.Machinegun, 3, 1.44f)]
    [InlineData(Kind.RangeAmplifier, TurretType.Machinegun, 2, 1.32f)]
    [InlineData(Kind.ArmorMatrix, TurretType.Machinegun, 4, 1.56f)]
    [InlineData(Kind.ArmorPlating, TurretType.Machinegun, 3, 0.6f)]
    [InlineData(Kind.Hypercoil, TurretType.Machinegun, 2, 0.45f)]
    [InlineData(Kind.DoubleTap, TurretType.Machinegun, 2, 3f)]
    [InlineData(Kind.DoubleTap, TurretType.Laser, 1, 2f)]
    [InlineData(Kind.ProfitChip, TurretType.Machinegun, 3, 3f)]
    public void Copies_stack_one_level_each_and_scale_the_stat_from_its_designer_value(Kind kind, TurretType type, int copies, float expected)
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, type, 1, 1);
        var stats = turret.stats!;
        var stat = StatOf(kind, stats, turret);
        // Taken before any booster goes on, so the later comparison proves that boosting leaves
        // PrimaryValue alone.
        var primary = stat.PrimaryValue;
        var asset = Make(kind);

        for (var i = 0; i < copies; i++)
        {
            turret.ApplyBooster(asset);
        }

        var booster = Assert.Single(turret.CurrentBoosters);
        Assert.NotSame(asset, booster);
        Assert.Same(turret, booster.BoosterOwner);
        // The first copy sits at level 0, so three copies end at level 2.
        Assert.Equal(copies - 1, booster.CurrentBoosterLvl);
        Assert.Equal(primary, stat.PrimaryValue);
        // ProfitChip adds, so three copies give the designer value plus 3; the other kinds
        // multiply. ImpactCore at three copies is 1.2 + 2 * 0.12 = 1.44, where compounding would
        // give 1.728. DoubleTap on the machine gun moves in a bigger step: two copies triple the
        // burst, while a tenth added to 2 would give only 2.2.
        var wanted = kind == Kind.ProfitChip ? primary + expected : primary * expected;
        Assert.Equal(wanted, stat.BasicValue, 3);
        Assert.Equal(0, asset.CurrentBoosterLvl);
    }

    /// <summary>
    /// One asset can serve many turrets, so stacking must change only the turret's copy: after
    /// three applications the asset still says 1.2 and the copy 1.44.
    /// </summary>
    [Fact]
    public void The_asset_keeps_its_parameter_and_the_read_stat_follows_the_boost()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var before = turret.GetStatValue(TurretCardConfigBase.StatType.Damage);
        var asset = new ImpactCore { Id = "card_test_impact" };

        turret.ApplyBooster(asset);
        turret.ApplyBooster(asset);
        turret.ApplyBooster(asset);

        Assert.Equal(1.2f, asset.damageMultiplier);
        Assert.Equal(1.44f, ((ImpactCore)turret.CurrentBoosters[0]).damageMultiplier, 4);
        Assert.Equal(before * 1.44f, turret.GetStatValue(TurretCardConfigBase.StatType.Damage), 1);
    }

    /// <summary>
    /// The factor starts at 0.5 and loses 0.05 per level, so it would reach zero at level 10 and
    /// about -0.95 at level 29. The floor of 0.001 keeps the pause from turning negative, while the
    /// level itself goes on counting.
    /// </summary>
    [Fact]
    public void Hypercoil_never_drives_the_pause_below_a_thousandth_of_its_designer_value()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var pause = turret.stats!.PauseBeetwenAttacks;
        var asset = new Hypercoil { Id = "card_test_hypercoil" };

        for (var i = 0; i < 30; i++)
        {
            turret.ApplyBooster(asset);
        }

        var booster = (Hypercoil)turret.CurrentBoosters[0];
        Assert.Equal(29, booster.CurrentBoosterLvl);
        Assert.Equal(0.001f, booster.pauseBeetwenAttacksMultiplier, 6);
        Assert.Equal(0.001f * pause.PrimaryValue, pause.BasicValue, 6);
        Assert.True(turret.GetStatValue(TurretCardConfigBase.StatType.PauseBeetwenAttacks) >= 0f);
    }

    // Two kinds on one stat combine: each keeps its own factor on the designer value and the stat carries their product,
    // so a second booster never silently replaces the first.
    [Fact]
    public void Two_kinds_on_the_same_stat_are_both_kept_and_their_factors_multiply()
    {
        using var host = Battle.Start();
        var laser = Battle.Place(host, TurretType.Laser, 1, 1);
        var damage = laser.stats!.Damage;
        var impact = new ImpactCore { Id = "card_test_impact" };

        laser.ApplyBooster(impact);
        laser.ApplyBooster(new DoubleTap { Id = "card_test_doubletap" });
        Assert.Equal(2, laser.CurrentBoosters.Count);
        Assert.Equal(1.2f * 2f * damage.PrimaryValue, damage.BasicValue, 3);

        // Another impact copy moves only its own factor, from 1.2 to 1.32, so the product goes
        // from 2.4 to 2.64 and the turret still carries two boosters.
        laser.ApplyBooster(impact);
        Assert.Equal(2, laser.CurrentBoosters.Count);
        Assert.Equal(1.32f * 2f * damage.PrimaryValue, damage.BasicValue, 3);
    }

    // A card says what its stat comes to in all on the turret: the other boosters' factors times its own, one stack further when the turret carries it.
    [Fact]
    public void A_card_shows_the_combined_factor_it_would_give_the_turret()
    {
        using var host = Battle.Start();
        var laser = Battle.Place(host, TurretType.Laser, 1, 1);
        var impact = new ImpactCore { Id = "card_test_impact", damageMultiplier = 1.25f };
        laser.ApplyBooster(new DoubleTap { Id = "card_test_doubletap" });

        // The laser does not carry the impact booster yet, so its first factor counts: 2 * 1.25 =
        // 2.5.
        Assert.Equal("Damage x2.5 in all", impact.CombinedText(laser));

        laser.ApplyBooster(impact);
        // The carried copy reports what it gives now, still 2.5. The asset reports what one more
        // copy would give: (1.25 + 0.125) * 2 = 2.75.
        var carried = (ImpactCore)laser.FindBooster("card_test_impact")!;
        Assert.Equal(2.5f, carried.CombinedFactor(laser), 4);
        Assert.Equal(2.75f, impact.CombinedFactor(laser), 4);
    }

    /// <summary>
    /// The repair is complete: adding only the gained health would leave the damaged turret short
    /// of its new maximum, and the last check would fail.
    /// </summary>
    [Fact]
    public void Armor_matrix_on_a_damaged_turret_repairs_it_to_the_new_maximum()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var oldMax = turret.MaxHp;
        turret.TakeDamage(oldMax * 0.6f, null);
        Assert.True(turret.CurrentHp < oldMax);

        turret.ApplyBooster(new ArmorMatrix { Id = "card_test_matrix" });

        Assert.True(turret.MaxHp > oldMax * 1.15f);
        Assert.Equal(turret.MaxHp, turret.CurrentHp);
    }

    // Armor plating cuts what the turret loses to a hit.
    [Fact]
    public void Armor_plating_scales_the_damage_the_turret_takes()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        turret.ApplyBooster(new ArmorPlating { Id = "card_test_plating" });
        // Read once the plating is on, so the difference below comes from the hit alone: 20 * 0.75
        // = 15.
        var full = turret.CurrentHp;

        turret.TakeDamage(20f, null);

        Assert.Equal(full - 15f, turret.CurrentHp, 3);
    }

    /// <summary>
    /// The first turret is stacked again only after the second has its copy, so a shared booster or
    /// shared stats would show up on the second. The first ends at level 1 with 1.32, the second
    /// stays at level 0 with 1.2.
    /// </summary>
    [Fact]
    public void Each_turret_gets_its_own_copy_and_stacking_one_leaves_the_other_alone()
    {
        using var host = Battle.Start();
        var first = Battle.Place(host, TurretType.Machinegun, 0, 0);
        var second = Battle.Place(host, TurretType.Machinegun, 3, 0);
        var asset = new RangeAmplifier { Id = "card_test_range" };

        first.ApplyBooster(asset);
        second.ApplyBooster(asset);
        first.ApplyBooster(asset);

        var a = (RangeAmplifier)Assert.Single(first.CurrentBoosters);
        var b = (RangeAmplifier)Assert.Single(second.CurrentBoosters);
        Assert.NotSame(a, b);
        Assert.Same(first, a.Turret);
        Assert.Same(second, b.Turret);
        Assert.Equal(1, a.CurrentBoosterLvl);
        Assert.Equal(0, b.CurrentBoosterLvl);
        Assert.NotSame(first.stats, second.stats);
        Assert.Equal(1.32f * first.stats!.Range.PrimaryValue, first.stats.Range.BasicValue, 3);
        Assert.Equal(1.2f * second.stats!.Range.PrimaryValue, second.stats.Range.BasicValue, 3);
    }

    // Taking a stat booster off puts back the four levelled stats it saved.
    [Fact]
    public void Removing_a_stat_booster_restores_the_designer_values()
    {
        using var host = Battle.Start();
        var turret = Battle.Place(host, TurretType.Machinegun, 1, 1);
        var damage = turret.stats!.Damage;
        var designer = damage.PrimaryValue;
        turret.ApplyBooster(new ImpactCore { Id = "card_test_impact" });
        // Without this check the test would also pass if the booster had never changed the stat.
        Assert.NotEqual(designer, damage.BasicValue);

        turret.CurrentBoosters[0].RemoveFromTurret(turret);

        Assert.Equal(designer, damage.BasicValue);
        Assert.True(Math.Abs(designer) > 0f);
    }
}
