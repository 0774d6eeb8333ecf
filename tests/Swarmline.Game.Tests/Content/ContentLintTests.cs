/*
 * Loads the game's real configuration and cross-checks it: cards against the save's first fill,
 * stat tables against the level counts, waves against the enemy tables, and effects and pooled
 * kinds against their registries. Most tests start from Content, which gives a host that knows the
 * configuration kinds, and then read the assets through their Instance properties. The last test
 * boots the full game instead, because templates are registered at boot. A failure here may come
 * from edited data as well as from code.
 */
using System.Collections.Generic;
using System.Linq;
using System;
using Kind = Swarmline.Game.Services.ObjectPool.PoolObjectType;
using StatType = Swarmline.Game.Config.TurretCardConfigBase.StatType;
using Swarmline.Game.Boosters;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Enemies;
using Swarmline.Game.Content.Progression;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Content;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Content;

/// <summary>Checks on the shipped content that a wrong edit of a file or a template would break.</summary>
public class ContentLintTests
{
    /// <summary>Ids the code names: the tutorial's upgrade step selects the laser.</summary>
    private const string TutorialCard = "card_laser";

    /// <summary>
    /// Templates named by the content or the code that the issues building them have not added yet;
    /// each one leaves this list when its template is registered.
    /// </summary>
    private static readonly string[] PendingTemplates = Array.Empty<string>();

    /// <summary>
    /// The configuration kinds are registered before the host is handed out, so a test can read any
    /// Instance straight away. The caller owns the host and disposes it.
    /// </summary>
    private static TestHost Content()
    {
        var host = new TestHost();
        ConfigKinds.Register(host.World.Resources);
        return host;
    }

    /// <summary>
    /// The cast runs while the result is enumerated and throws on a card that is not a turret, so a
    /// card in the wrong list fails whichever test walks the turrets.
    /// </summary>
    private static IEnumerable<TurretCardConfigBase> Turrets(CardsConfig cards) => cards.TurretCards.Cast<TurretCardConfigBase>();

    // Every asset reads without a single warning.
    [Fact]
    public void Every_configuration_asset_loads_without_warnings()
    {
        using var host = Content();

        Assert.NotNull(CardsConfig.Instance);
        Assert.NotNull(LevelsConfig.Instance);
        Assert.NotNull(EnemyConfig.Instance);
        Assert.NotNull(StationUpgradeConfig.Instance);
        Assert.NotNull(StatusEffectsConfig.Instance);
        // The log is judged after all five assets have been read, since bad entries are mended and
        // logged during loading rather than thrown.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Catalogue_holds_nine_turrets_fourteen_boosters_and_the_station_gun()
    {
        using var host = Content();
        var cards = CardsConfig.Instance!;

        Assert.All(cards.TurretCards, c => Assert.IsAssignableFrom<TurretCardConfigBase>(c));
        Assert.All(cards.BoosterCards, c => Assert.IsAssignableFrom<BoosterCardConfig>(c));
        var types = Turrets(cards).Select(t => t.TypeOfTurret).ToArray();
        // Both sides are sorted and compared item by item, so each turret type except None must
        // have exactly one card; a missing type and a doubled one both fail.
        Assert.Equal(Enum.GetValues<TurretCardConfigBase.TurretType>().Where(t => t != TurretCardConfigBase.TurretType.None).OrderBy(t => t), types.OrderBy(t => t));
        // Compares the number of booster classes in the catalogue with the number registered, so a
        // newly registered booster class fails here until it has a card. The fixed count of 14
        // below must then be raised too.
        Assert.Equal(ConfigKinds.Cards.Values.Count(t => typeof(BoosterCardConfig).IsAssignableFrom(t)), cards.BoosterCards.Select(b => b.GetType()).Distinct().Count());
        Assert.Equal(14, cards.BoosterCards.Length);
        Assert.IsType<SimpleShootingTurretConfig>(cards.StationTurret);
    }

    [Fact]
    public void Card_ids_are_unique_and_every_id_the_code_names_exists()
    {
        using var host = Content();
        var cards = CardsConfig.Instance!;
        // The station gun is not part of AllCards and is added by hand; if it were also in the
        // catalogue, its id would appear twice and the uniqueness check would fail.
        var ids = cards.AllCards.Select(c => c.Id).Append(cards.StationTurret!.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.StartsWith("card_", id));

        var firstFill = new Saves.DataPreset();
        firstFill.FirstFill();
        // Unlocked ids are plain strings, so a renamed card would otherwise stay locked in new
        // saves without any error.
        foreach (var id in firstFill.UnlockedCards!.Append(TutorialCard))
        {
            Assert.Contains(id, ids);
        }

        // The station gun shares the id space with the cards but is not something a player
        // unlocks.
        Assert.DoesNotContain(cards.StationTurret.Id, firstFill.UnlockedCards!);
    }

    // A new save can draw every pick: two attack turrets and three boosters are unlocked.
    [Fact]
    public void First_fill_unlocks_two_attack_turrets_and_three_boosters()
    {
        using var host = Content();
        var cards = CardsConfig.Instance!;
        var firstFill = new Saves.DataPreset();
        firstFill.FirstFill();
        var unlocked = firstFill.UnlockedCards!;

        // Only attack turrets are counted, so an unlocked defence turret neither helps nor breaks
        // this check.
        Assert.Equal(2, cards.TurretCards.Count(c => unlocked.Contains(c.Id) && c.TypeOfCard == CardConfigBase.CardType.Attack));
        Assert.Equal(3, cards.BoosterCards.Count(c => unlocked.Contains(c.Id)));
        // A new save needs a level entry for each turret in the catalogue, locked ones included.
        // Adding a turret type therefore means extending FirstFill as well.
        Assert.Equal(firstFill.TurretsLevels!.Keys.OrderBy(k => k), Turrets(cards).Select(t => t.TypeOfTurret).OrderBy(k => k));
    }

    // The tutorial upgrades the laser right after the first level, topping crystals up to its price.
    [Fact]
    public void Tutorial_card_is_unlocked_after_one_level_and_its_price_covers_the_first_upgrade()
    {
        using var host = Content();
        // Single throws when no card or more than one has this id, so the checks below always
        // concern one definite card.
        var laser = Turrets(CardsConfig.Instance!).Single(c => c.Id == TutorialCard);

        Assert.True(laser.LevelToUnlock <= 1);
        // GetUpgradePrice without arguments uses the level saved for the laser, here that of a new
        // host's save.
        Assert.True(laser.Price >= laser.GetUpgradePrice());
    }

    // Every stat has a multiplier per merge level, and the four upgradeable ones a factor per upgrade level.
    [Fact]
    public void Stat_tables_cover_every_merge_and_upgrade_level()
    {
        using var host = Content();
        var cards = CardsConfig.Instance!;
        // The station gun is appended because it is kept outside TurretCards but has the same
        // merge tables.
        foreach (var turret in Turrets(cards).Append((TurretCardConfigBase)cards.StationTurret!))
        {
            var s = turret.TurretStats;
            var all = new[] { s.Damage, s.PauseBeetwenAttacks, s.Hp, s.Range, s.TargetsAmount, s.IncomingDamageMult, s.AttacksInBurst, s.AdditionalCoinsPerKill };
            // With a highest merge level of 2 each table needs exactly 3 entries. The length is
            // checked here because a missing entry does not fail in play: the stat just reads as
            // 0.
            Assert.All(all, stat => Assert.Equal(turret.TotalLvlsAmount + 1, stat.LevelMultipliers.Length));
            // These turrets carry two further stats outside TurretStats, so their tables have to
            // be checked separately. The damage frequency must also be above zero.
            if (turret is ProlonogableAttackTurretConfig prolonged)
            {
                Assert.Equal(turret.TotalLvlsAmount + 1, prolonged.ProlonogableAttackStats.AttackTime.LevelMultipliers.Length);
                Assert.Equal(turret.TotalLvlsAmount + 1, prolonged.ProlonogableAttackStats.DamageDealingFreqency.LevelMultipliers.Length);
                Assert.True(prolonged.ProlonogableAttackStats.DamageDealingFreqency.BasicValue > 0f);
            }

            // Saved upgrade levels are kept by turret type and a new save has none for None, so
            // such a turret is let off the upgrade tables and the two checks after them.
            if (turret.TypeOfTurret == TurretCardConfigBase.TurretType.None)
            {
                continue;
            }

            foreach (var type in Enum.GetValues<StatType>())
            {
                // Upgrade levels count from 0 to MaxUpgradeLevel, hence one entry more. A shorter
                // table would only log a message and reuse its last factor, making the final
                // upgrades worthless.
                Assert.Equal(TurretCardConfigBase.MaxUpgradeLevel + 1, s.Get(type)!.BaseLevelMultipliers.Length);
            }

            Assert.True(s.Hp.BasicValue > 0f, turret.Id);
            Assert.True(s.PauseBeetwenAttacks.BasicValue > 0f, turret.Id);
        }
    }

    [Fact]
    public void Shooting_turrets_name_a_projectile_for_every_level()
    {
        using var host = Content();
        var cards = CardsConfig.Instance!;
        var shooters = Turrets(cards).Append((TurretCardConfigBase)cards.StationTurret!).OfType<SimpleShootingTurretConfig>();
        // The lookup clamps the level to the table, so a short table would keep firing its last
        // projectile unnoticed; the exact length is what reveals it.
        Assert.All(shooters, s => Assert.Equal(s.TotalLvlsAmount + 1, s.Projectiles.Length));
    }

    // Effects are named by id; every id resolves to one effect of the effects file.
    [Fact]
    public void Every_status_effect_named_by_a_card_exists()
    {
        using var host = Content();
        var effects = StatusEffectsConfig.Instance!;
        // The effects are reached by index rather than enumerated, so the ids are collected over
        // the range of Count.
        var ids = Enumerable.Range(0, effects.Count).Select(i => effects[i]!.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());

        var cards = CardsConfig.Instance!;
        foreach (var pair in Turrets(cards).SelectMany(t => t.OnHitEffectPerLevel))
        {
            // Effect arrays may hold null, which is how an id without a matching effect shows up
            // here; the boosters' effects are checked the same way below.
            Assert.All(pair.Effects, e => Assert.NotNull(e));
        }

        Assert.All(cards.BoosterCards.OfType<BlastChip>().SelectMany(b => b.effects), e => Assert.NotNull(e));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    // Every enemy kind a wave names has its stats, and every kind of a boss wave its boss form.
    [Fact]
    public void Every_enemy_kind_of_a_wave_has_a_config()
    {
        using var host = Content();
        var levels = LevelsConfig.Instance!;
        var enemies = EnemyConfig.Instance!;
        // One entry is needed for each level of each location, so changing either constant means
        // adding or removing levels in the file.
        Assert.Equal(GameManager.LocationsCount * GameManager.LevelsPerLocation, levels.LevelsCount);

        for (var i = 0; i < levels.LevelsCount; i++)
        {
            var level = levels.GetLevelData(i)!;
            for (var w = 0; w < level.WavesCount; w++)
            {
                var wave = level.GetWave(w);
                // An empty enemy list is accepted only for a wave that spawns nothing.
                Assert.True(wave.Enemy.Length > 0 || level.GetWaveSpawnCount(w) == 0, $"level {i} wave {w} names no enemy");
                foreach (var kind in wave.Enemy)
                {
                    Assert.NotNull(enemies.GetEnemyConfig(kind));
                    // A kind in a boss wave needs both entries, its ordinary stats and its boss
                    // form, so the boss check comes on top of the first one.
                    if (wave.Type == LevelsConfigBase.WaveType.Boss)
                    {
                        Assert.NotNull(enemies.GetBossConfig(kind));
                    }
                }
            }
        }

        // Goes further than the waves: a kind that no wave uses must be configured as well, so
        // designers can put any kind into any wave, boss waves included.
        foreach (var kind in Enum.GetValues<EnemyConfigBase.EnemyType>())
        {
            Assert.NotNull(enemies.GetEnemyConfig(kind));
            Assert.NotNull(enemies.GetBossConfig(kind));
        }
    }

    // The last level of every location, and only it, ends with a boss wave; enemy counts never fall.
    [Fact]
    public void Levels_grow_and_each_location_ends_with_a_boss()
    {
        using var host = Content();
        var levels = LevelsConfig.Instance!;
        var previous = 0;
        for (var i = 0; i < levels.LevelsCount; i++)
        {
            var level = levels.GetLevelData(i)!;
            var hasBoss = Enumerable.Range(0, level.WavesCount).Any(w => level.GetWave(w).Type == LevelsConfigBase.WaveType.Boss);
            // Compares two truths, so a boss in the wrong level fails just as a missing one does.
            // If a location had 5 levels, indexes 4, 9, 14 and so on would need a boss and the
            // others must have none.
            Assert.Equal(i % GameManager.LevelsPerLocation == GameManager.LevelsPerLocation - 1, hasBoss);
            // Where there is a boss wave the last wave must be one, and elsewhere it must not be.
            // Reading the last wave also requires every level to have at least one.
            Assert.Equal(hasBoss, level.GetWave(level.WavesCount - 1).Type == LevelsConfigBase.WaveType.Boss);
            // Equal totals pass; only a drop from one level to the next fails. The totals already
            // include each level's factor, so editing that factor can break this as easily as
            // editing a wave.
            Assert.True(level.TotalEnemiesAmount >= previous, $"level {i} has fewer enemies than the one before");
            previous = level.TotalEnemiesAmount;
        }

        // Rising totals alone would allow a flat curve, so the level at index 24 must also have
        // more than five times the enemies of the first.
        Assert.True(levels.GetLevelData(24)!.TotalEnemiesAmount > 5 * levels.GetLevelData(0)!.TotalEnemiesAmount);
    }

    // The tutorial waits for the first bar to fill in the first wave of the first level.
    [Fact]
    public void First_wave_pays_for_the_first_card()
    {
        using var host = Content();
        var level = LevelsConfig.Instance!.GetLevelData(0)!;
        var wave = level.GetWave(0);
        // Takes the worst case, in which every enemy of the wave is of the kind that pays least.
        var cheapest = wave.Enemy.Min(k => EnemyConfig.Instance!.GetEnemyConfig(k)!.CoinsPerKill);

        // With a first bar of 40, for example, ten enemies paying at least 4 coins each just pass.
        // Lowering coins, amounts or the level's factor can leave the tutorial waiting.
        Assert.True(cheapest * level.GetWaveSpawnCount(0) >= level.BasicExpValue);
    }

    [Fact]
    public void Station_has_an_armor_and_a_damage_track()
    {
        using var host = Content();
        var config = StationUpgradeConfig.Instance!;
        foreach (var type in new[] { StationUpgradeConfig.StationGradeType.Armor, StationUpgradeConfig.StationGradeType.Damage })
        {
            var grade = config.GetGrade(type)!;
            Assert.True(grade.MaxLevels > 0);
            Assert.True(grade.GetCurrentValue(0).value > 0f);
            // MaxLevels is itself a valid level, the highest one, not a count. It is checked to be
            // above 0 first, since otherwise both ends would be the same level and no growth could
            // show.
            Assert.True(grade.GetCurrentValue(grade.MaxLevels).value > grade.GetCurrentValue(0).value);
        }
    }

    // Every pooled kind the content or the code uses is registered; no template name begins another, since returns match by name.
    [Fact]
    public void Every_pool_kind_in_use_is_registered()
    {
        using var host = Content();
        var cards = CardsConfig.Instance!;
        // These kinds are listed by hand because they cannot be collected from the data; code that
        // starts to use another kind directly should add it here. The lines below gather the rest
        // from projectiles, booster effects and ticking damage effects.
        var used = new HashSet<Kind>
        {
            Kind.SimpleBullet, Kind.EnemiesExlopsionFx, Kind.FireBall, Kind.DamageNumber, Kind.CoinsNumber, Kind.EnemyBloodFx, Kind.AcidPuddle,
        };
        used.UnionWith(Turrets(cards).Append((TurretCardConfigBase)cards.StationTurret!).OfType<SimpleShootingTurretConfig>().SelectMany(t => t.Projectiles));
        used.UnionWith(cards.BoosterCards.Cast<BoosterCardConfig>().Select(b => b.Fx));
        var effects = StatusEffectsConfig.Instance!;
        used.UnionWith(Enumerable.Range(0, effects.Count).Select(i => effects[i]).OfType<TickingDamageEffect>().Select(e => e.Vfx));
        // None can come in from a card or effect without a visual, and no template is expected for
        // it.
        used.Remove(Kind.None);

        var registered = PoolRegistry.Rows.Select(r => r.Key).ToList();
        Assert.Equal(registered.Count, registered.Distinct().Count());
        // Only used kinds without a registration fail; a registered kind that nothing uses is
        // allowed.
        Assert.Empty(used.Except(registered));

        // Keeps the part after the last slash. Without a slash LastIndexOf gives -1, the start
        // becomes 0 and the whole path is kept.
        var names = PoolRegistry.Rows.Select(r => r.TemplatePath[(r.TemplatePath.LastIndexOf('/') + 1)..]).ToList();
        // Each name begins with itself, so exactly one match means that no other name starts the
        // same way. "Bullet" beside "BulletBig" would match twice and fail, and so would two rows
        // whose templates share a name.
        Assert.All(names, a => Assert.Single(names, b => b.StartsWith(a, StringComparison.Ordinal)));
    }

    // Every template the content or the code names is registered at boot, except the ones still pending.
    [Fact]
    public void Every_resource_path_resolves_once_its_template_exists()
    {
        using var host = GameHost.Boot();
        var resources = host.World.Resources;
        var cards = CardsConfig.Instance!;
        var paths = new List<string> { BoosterCardConfig.PrefabPath };
        // The path is built from the enum name, so renaming a turret type also changes the
        // template it needs; the enemy paths below work the same way.
        paths.AddRange(Turrets(cards).Select(t => TurretCardConfigBase.PrefabPathPrefix + t.TypeOfTurret));
        paths.AddRange(Enum.GetNames<EnemyConfigBase.EnemyType>().Select(n => "Prefabs/Enemies/Enemy_" + n));
        paths.AddRange(PoolRegistry.Rows.Select(r => r.TemplatePath));
        // Asks for a scene path for each level index, so raising either constant requires the
        // matching scenes.
        paths.AddRange(Enumerable.Range(0, GameManager.LocationsCount * GameManager.LevelsPerLocation).Select(LocationManager.ScenePath));
        paths.AddRange(new[] { EnemyHealthBar.TemplatePath, StationTemplates.StationPath, GridTemplates.GridPath });
        paths.AddRange(new[] { MenuUpgradePanel.CardPrefabPath, MenuUpgradePanel.GroupPrefabPath, MenuUpgradePanel.EmptyPrefabPath, UpgradeTowerWindow.UnlockEffectPath, BoosterPanelTemplate.RowPath });

        var missing = paths.Where(p => !resources.HasTemplate(p)).ToList();

        // Compares in both directions: an unregistered template that is not pending fails, and so
        // does a pending one that has since been registered. Both lists are sorted ordinally so
        // that their order does not depend on the machine's culture.
        Assert.Equal(PendingTemplates.OrderBy(p => p, StringComparer.Ordinal), missing.OrderBy(p => p, StringComparer.Ordinal));
    }
}
