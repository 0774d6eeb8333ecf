/*
 * Checks the numbers a turret card yields. A stat has two tables: LevelMultipliers, indexed by
 * merge level, and BaseLevelMultipliers, indexed by the upgrade level kept in the save under the
 * turret's type. The tests cover both tables, out-of-range levels, the upgrade price, projectiles
 * and effects per level, and the independence of copies. Those that read the save or the log open
 * a TestHost first.
 */
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Tests.Support;
using Xunit;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;
using StatType = Swarmline.Game.Config.TurretCardConfigBase.StatType;

namespace Swarmline.Game.Tests.Config;

public class TurretCardConfigTests
{
    /// <summary>
    /// Ten factors for upgrade levels 0 to 9. The last one jumps to 2.5, so a level that is clamped
    /// to the end of the table is easy to tell from its neighbours. The array is shared by the
    /// turrets built here, so a test that needs another table assigns a new one.
    /// </summary>
    private static readonly float[] UpgradeTable = { 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f, 2.5f };

    /// <summary>
    /// Only Damage is filled in; the other stats keep their defaults. The type matters because
    /// saved upgrade levels are looked up by it.
    /// </summary>
    private static TurretCardConfigBase Turret(float basicValue, TurretType type = TurretType.Tesla) => new()
    {
        TypeOfTurret = type,
        TurretStats = new TurretCardConfigBase.Stats
        {
            Damage = new TurretCardConfigBase.Stat { BasicValue = basicValue, LevelMultipliers = new[] { 1f, 2f, 3f }, BaseLevelMultipliers = UpgradeTable },
        },
    };

    // The stat's base is the single-precision product, rounded to 2 decimals with halves to even.
    [Theory]
    [InlineData(2.125f, -1, 2.12f)]
    [InlineData(2.375f, -1, 2.38f)]
    [InlineData(10f, 5, 15f)]
    [InlineData(10f, 0, 10f)]
    [InlineData(3.33f, 2, 4f)]
    [InlineData(7f, 12, 17.5f)]
    public void Leveled_base_is_rounded_to_two_decimals_halves_to_even(float basicValue, int upgradeLevel, float expected)
    {
        using var host = new TestHost();
        // At level -1 the factor is 1, so 2.125 shows the rounding alone: it goes to 2.12, while
        // rounding halves up would give 2.13. Level 2 gives 3.33 x 1.2 = 3.996, which becomes 4,
        // and level 12 uses the last factor, 7 x 2.5 = 17.5.
        Assert.Equal(expected, Turret(basicValue).GetBasicLeveledValue(StatType.Damage, upgradeLevel));
    }

    // The saved upgrade level chooses the factor; a type without a saved level uses factor 1.
    [Theory]
    [InlineData(null, 10f)]
    [InlineData(0, 10f)]
    [InlineData(4, 14f)]
    [InlineData(12, 25f)]
    public void Saved_upgrade_level_picks_the_multiplier(int? savedLevel, float expected)
    {
        using var host = new TestHost();
        // Removing the entry first makes the null row a turret with no saved level at all,
        // whatever the save started with.
        Saves.Data.TurretsLevels!.Remove(TurretType.Tesla);
        if (savedLevel is { } level)
        {
            Saves.Data.TurretsLevels[TurretType.Tesla] = level;
        }

        // No level is passed, so the saved one is used: level 4 gives 10 x 1.4 = 14, and level 12
        // lies past the table and takes the last factor, giving 25.
        Assert.Equal(expected, Turret(10f).GetBasicLeveledValue(StatType.Damage));
    }

    /// <summary>
    /// The prices fit an even climb from 30 to 120 over eight levels with the fraction dropped:
    /// level 3 is 30 + 3 x 11.25 = 63.75, listed as 63. A missing level costs the same as level 0,
    /// and the price stays at 120 beyond level 8.
    /// </summary>
    [Theory]
    [InlineData(null, 30)]
    [InlineData(0, 30)]
    [InlineData(1, 41)]
    [InlineData(2, 52)]
    [InlineData(3, 63)]
    [InlineData(4, 75)]
    [InlineData(5, 86)]
    [InlineData(6, 97)]
    [InlineData(7, 108)]
    [InlineData(8, 120)]
    [InlineData(12, 120)]
    public void Upgrade_price_follows_the_saved_level(int? savedLevel, int price)
    {
        using var host = new TestHost();
        Saves.Data.TurretsLevels!.Remove(TurretType.Laser);
        if (savedLevel is { } level)
        {
            Saves.Data.TurretsLevels[TurretType.Laser] = level;
        }

        Assert.Equal(price, Turret(1f, TurretType.Laser).GetUpgradePrice());
    }

    // A table that lacks the saved level's entry logs once per read and reuses its last entry instead of failing.
    [Fact]
    public void Short_upgrade_table_warns_and_uses_its_last_entry()
    {
        using var host = new TestHost();
        var turret = Turret(10f);
        turret.TurretStats.Damage.BaseLevelMultipliers = new[] { 1f, 2f };

        // Level 5 has no entry in a table of two, so the last factor applies: 10 x 2 = 20. The
        // message names the turret type, the stat and the level, which is enough to find the
        // faulty table.
        Assert.Equal(20f, turret.GetBasicLeveledValue(StatType.Damage, 5));
        Assert.True(host.Log.Contains("[TurretCardConfig Tesla] No upgrade multiplier of Damage for level 5"));
    }

    /// <summary>
    /// Merge levels are not clamped as upgrade levels are. With multipliers 1, 2 and 3, level 2
    /// gives 30, but level 3 or -1 gives 0, so a merge table that is too short silently turns the
    /// stat off.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(2, 30f)]
    [InlineData(3, 0f)]
    [InlineData(-1, 0f)]
    public void Current_value_scales_by_merge_level_and_vanishes_past_the_table(int level, float expected) =>
        Assert.Equal(expected, Turret(10f).TurretStats.Damage.GetCurrentValue(level, 10f));

    /// <summary>
    /// Levels below the table use its first projectile and levels above it the last, so a turret
    /// always has something to fire once one entry exists.
    /// </summary>
    [Theory]
    [InlineData(-1, ObjectPool.PoolObjectType.SimpleBullet)]
    [InlineData(0, ObjectPool.PoolObjectType.SimpleBullet)]
    [InlineData(1, ObjectPool.PoolObjectType.BigBullet)]
    [InlineData(7, ObjectPool.PoolObjectType.BigBullet)]
    public void Projectile_by_level_is_clamped_to_the_table(int level, ObjectPool.PoolObjectType expected)
    {
        var config = new SimpleShootingTurretConfig { Projectiles = new[] { ObjectPool.PoolObjectType.SimpleBullet, ObjectPool.PoolObjectType.BigBullet } };
        Assert.Equal(expected, config.GetProjectileTypeByLevel(level));
    }

    [Fact]
    public void Empty_projectile_table_warns_and_fires_the_simple_bullet()
    {
        using var host = new TestHost();
        // Projectiles is left unset, which leaves nothing to clamp to; the simple bullet is used
        // instead of failing on the index. The type is set so that the message can name the
        // turret.
        var config = new SimpleShootingTurretConfig { TypeOfTurret = TurretType.Acid };

        Assert.Equal(ObjectPool.PoolObjectType.SimpleBullet, config.GetProjectileTypeByLevel(1));
        Assert.True(host.Log.Contains("[TurretCardConfig Acid] No projectiles configured for turret: Acid"));
    }

    // The effects of the first pair that lists the level win; a level no pair lists has none.
    [Fact]
    public void Effects_come_from_the_first_pair_listing_the_level()
    {
        var burn = new TickingDamageEffect { Id = "burn" };
        var slow = new SlowEffectData { Id = "slow" };
        var config = Turret(1f);
        config.OnHitEffectPerLevel = new[]
        {
            new TurretCardConfigBase.LevelEffectPair { Levels = new[] { 0, 1 }, Effects = new StatusEffectData?[] { burn } },
            new TurretCardConfigBase.LevelEffectPair { Levels = new[] { 1, 2 }, Effects = new StatusEffectData?[] { slow } },
        };

        // Level 1 appears in both pairs, so this result depends on their order in the array;
        // swapping the pairs would give slow.
        Assert.Same(burn, config.GetCurrentEffects(1)![0]);
        Assert.Same(slow, config.GetCurrentEffects(2)![0]);
        // No match gives null rather than an empty array, and so does a turret without any pairs,
        // so callers must test for null before reading effects.
        Assert.Null(config.GetCurrentEffects(3));
        Assert.Null(Turret(1f).GetCurrentEffects(0));
    }

    // A card object's copy shares no stat with the asset or with another copy.
    [Fact]
    public void Copies_share_no_mutable_data()
    {
        var asset = new ProlonogableAttackTurretConfig();
        asset.TurretStats.Damage.BasicValue = 5f;
        asset.OnHitEffectPerLevel = new[] { new TurretCardConfigBase.LevelEffectPair { Levels = new[] { 0 } } };

        // The cast also shows that a copy made through the base type keeps its real class.
        var copy = (ProlonogableAttackTurretConfig)asset.Copy();
        copy.TurretStats.Damage.BasicValue = 50f;
        // Each write goes to a different depth: a stat object, the array inside it, a stat that
        // only this subclass has, and the levels inside an effect pair. A shallow copy at any of
        // these would change the asset, and with it every card made from it later.
        copy.TurretStats.Damage.LevelMultipliers[0] = 9f;
        copy.ProlonogableAttackStats.AttackTime.BasicValue = 3f;
        copy.OnHitEffectPerLevel[0].Levels[0] = 2;

        Assert.Equal(5f, asset.TurretStats.Damage.BasicValue);
        Assert.Equal(1f, asset.TurretStats.Damage.LevelMultipliers[0]);
        Assert.Equal(0f, asset.ProlonogableAttackStats.AttackTime.BasicValue);
        Assert.Equal(0, asset.OnHitEffectPerLevel[0].Levels[0]);
    }

    [Fact]
    public void Primary_values_capture_every_stat()
    {
        var stats = new TurretCardConfigBase.Stats();
        stats.Range.BasicValue = 4f;
        stats.AdditionalCoinsPerKill.BasicValue = 2f;

        // Copies the current basic values into PrimaryValue, so it has to run after the basic
        // values are set. The two stats not set above come out as 1, their default.
        stats.SetAllPrimaryValues();

        Assert.Equal(4f, stats.Range.PrimaryValue);
        Assert.Equal(2f, stats.AdditionalCoinsPerKill.PrimaryValue);
        Assert.Equal(1f, stats.IncomingDamageMult.PrimaryValue);
        Assert.Equal(1f, stats.AttacksInBurst.PrimaryValue);
    }

    /// <summary>
    /// Merge levels count from 0, so despite its name TotalLvlsAmount is the highest level, not the
    /// number of levels: 2 means levels 0, 1 and 2. Tables sized from it need one entry more.
    /// </summary>
    [Fact]
    public void Highest_merge_level_is_one_below_the_level_count() => Assert.Equal(2, new TurretCardConfigBase().TotalLvlsAmount);

    [Fact]
    public void Stat_outside_the_four_has_no_value()
    {
        using var host = new TestHost();
        // The cast makes a StatType that matches no stat. The lookup answers 0 instead of
        // throwing, so a wrong type shows up as a stat without effect.
        Assert.Equal(0f, Turret(3f).GetBasicLeveledValue((StatType)7, 0));
    }
}
