/*
 * Checks how level and enemy tables are read from JSON and how bad entries are mended. Most tests
 * deserialize a small literal and read the result back through the lookups and the spawn counts.
 * The mending tests open a TestHost first, since they also read the messages logged during
 * loading. The last test boots the whole game to show that a level without enemies still ends in a
 * win.
 */
using Newtonsoft.Json;
using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Config;

public class LevelsConfigTests
{
    /// <summary>
    /// Reads one level on its own, outside a LevelsConfig table; the mending tests below load whole
    /// tables instead.
    /// </summary>
    private static LevelsConfigBase Level(string json) => JsonConvert.DeserializeObject<LevelsConfigBase>(json)!;

    // Default waves scale by the level's factor in single precision and truncate; boss waves count as written.
    [Theory]
    [InlineData("{\"_amountEnemiesMult\":1.5,\"_waves\":[{\"Enemy\":[\"Mantis\"],\"Amount\":5},{\"Enemy\":[\"Mantis\"],\"Amount\":3},{\"Type\":\"Boss\",\"Enemy\":[\"Mantis\"],\"Amount\":1}]}", 12)]
    [InlineData("{\"_amountEnemiesMult\":0,\"_waves\":[{\"Enemy\":[\"Mantis\"],\"Amount\":5},{\"Type\":\"Boss\",\"Enemy\":[\"Mantis\"],\"Amount\":2}]}", 2)]
    [InlineData("{\"_amountEnemiesMult\":1.1,\"_waves\":[{\"Enemy\":[\"Mantis\"],\"Amount\":10}]}", 11)]
    [InlineData("{\"_amountEnemiesMult\":1.2}", 0)]
    public void Total_enemies_sums_the_spawn_counts(string json, int total) => Assert.Equal(total, Level(json).TotalEnemiesAmount);

    [Fact]
    public void Spawn_counts_per_wave()
    {
        var level = Level("{\"_amountEnemiesMult\":1.5,\"_waves\":[{\"Enemy\":[\"Mantis\"],\"Amount\":5},{\"Enemy\":[\"Mantis\"],\"Amount\":3},{\"Type\":\"Boss\",\"Enemy\":[\"Mantis\"],\"Amount\":1}]}");
        // The factor applies to each wave separately, before any summing: 5 x 1.5 = 7.5 gives 7
        // and 3 x 1.5 = 4.5 gives 4, while the boss wave keeps its 1. Scaling the sum of 8 instead
        // would give 12 default enemies, not 11.
        Assert.Equal(new[] { 7, 4, 1 }, new[] { level.GetWaveSpawnCount(0), level.GetWaveSpawnCount(1), level.GetWaveSpawnCount(2) });
        Assert.Equal(3, level.WavesCount);
    }

    /// <summary>
    /// A level made in code, without JSON, must be usable as it is: WavesCount answers 0 when no
    /// waves were ever set.
    /// </summary>
    [Fact]
    public void New_level_has_the_designer_defaults()
    {
        var level = new LevelsConfigBase();
        Assert.Equal(40f, level.BasicExpValue);
        Assert.Equal(1.1f, level.MultValueExp);
        Assert.Equal(0, level.WavesCount);
    }

    // The first entry of a kind listed twice is the one found.
    [Fact]
    public void Enemy_lookup_returns_the_first_entry_of_a_kind()
    {
        // Enemies and bosses sit in separate lists with separate lookups. Wasp is listed only as
        // an enemy and Ant only as a boss, so asking for a Wasp boss gives null instead of falling
        // back to the enemy entry.
        var config = JsonConvert.DeserializeObject<EnemyConfig>(
            "{\"_enemies\":[{\"Type\":\"Wasp\",\"Health\":1},{\"Type\":\"Wasp\",\"Health\":2}],\"_bosses\":[{\"Type\":\"Ant\",\"HealthMult\":3}]}")!;

        Assert.Equal(1f, config.GetEnemyConfig(EnemyConfigBase.EnemyType.Wasp)!.Health);
        Assert.Null(config.GetEnemyConfig(EnemyConfigBase.EnemyType.Rhino));
        Assert.Equal(3f, config.GetBossConfig(EnemyConfigBase.EnemyType.Ant)!.HealthMult);
        Assert.Null(config.GetBossConfig(EnemyConfigBase.EnemyType.Wasp));
    }
    // Entries that would leave a level unable to end are mended as the table loads, each named once in the log, and the total is what will really spawn.
    [Fact]
    public void Levels_that_could_never_end_are_mended_and_named_on_load()
    {
        using var host = new TestHost();
        // Level 0 is sound, level 1 has no waves, and level 2 holds one wave for each kind of bad
        // entry: an empty enemy list, a negative amount and an endless pause.
        var table = JsonConvert.DeserializeObject<LevelsConfig>(
            "{\"_levels\":[{\"_amountEnemiesMult\":1,\"_waves\":[{\"Enemy\":[\"Mantis\"],\"Amount\":3}]}," +
            "{\"_amountEnemiesMult\":1}," +
            "{\"_amountEnemiesMult\":1,\"_waves\":[{\"Enemy\":[],\"Amount\":5},{\"Enemy\":[\"Mantis\"],\"Amount\":-3},{\"Enemy\":[\"Mantis\"],\"Amount\":4,\"SpawnDelay\":{\"From\":1,\"To\":Infinity}}]}]}")!;

        Assert.Equal(3, table.GetLevelData(0)!.TotalEnemiesAmount);
        // The waves count 0 + 0 + 4. The empty list cancels its Amount of 5, and the -3 becomes 0
        // instead of being taken off the total.
        Assert.Equal(4, table.GetLevelData(2)!.TotalEnemiesAmount);
        // A bad pause is set to 0 but the wave keeps its four enemies, so mending one field does
        // not drop the wave.
        Assert.Equal(0f, table.GetLevelData(2)!.GetWave(2).SpawnDelay.To);
        Assert.True(host.Log.Contains("[LevelsConfig] Level index 1 spawns no enemy; it is won once its waves have passed"));
        Assert.True(host.Log.Contains("[LevelsConfig] Level index 2, wave index 0: the Enemy list is empty; the wave spawns none"));
        Assert.True(host.Log.Contains("[LevelsConfig] Level index 2, wave index 1: negative Amount -3; 0 is used"));
        Assert.True(host.Log.Contains("[LevelsConfig] Level index 2: the wave 2 spawn pause 1 to Infinity is not a finite number of seconds; 0 is used"));
        // The sound level must not be named in the log, or real faults in the table would be
        // harder to find.
        Assert.False(host.Log.Contains("[LevelsConfig] Level index 0"));
    }

    // An enemy whose speed or hit points are not a finite number gets the defaults, with one error naming it.
    [Fact]
    public void Enemies_with_a_speed_that_is_not_finite_get_the_default()
    {
        using var host = new TestHost();
        var enemies = JsonConvert.DeserializeObject<EnemyConfig>("{\"_enemies\":[{\"Type\":\"Mantis\",\"MoveSpeed\":NaN},{\"Type\":\"Rhino\",\"MoveSpeed\":1.5,\"Health\":Infinity}]}")!;

        // The expected defaults are read from a fresh EnemyConfigBase, so this test holds when a
        // default is changed. Only the bad field is replaced: the Rhino keeps its MoveSpeed of 1.5
        // although its Health is reset.
        Assert.Equal(new EnemyConfigBase().MoveSpeed, enemies.GetEnemyConfig(EnemyConfigBase.EnemyType.Mantis)!.MoveSpeed);
        Assert.Equal(1.5f, enemies.GetEnemyConfig(EnemyConfigBase.EnemyType.Rhino)!.MoveSpeed);
        Assert.Equal(new EnemyConfigBase().Health, enemies.GetEnemyConfig(EnemyConfigBase.EnemyType.Rhino)!.Health);
        Assert.True(host.Log.Contains("[EnemyConfig] Enemy Mantis: MoveSpeed NaN is not a usable number"));
        Assert.True(host.Log.Contains("[EnemyConfig] Enemy Rhino: Health Infinity is not a usable number"));
    }

    // A level with nothing to spawn is won once its waves have passed instead of running for ever.
    [Fact]
    public void A_level_with_nothing_to_spawn_is_won_when_its_waves_pass()
    {
        using var host = GameHost.Boot();
        GameHost.StartLevelSkippingLottery(host);
        GameHost.Enemies.ResetEnemies();
        // The wave asks for 4 enemies but names no kind, so none can spawn. The running level is
        // swapped for this one after the enemies are reset and before spawning starts.
        Field.Play(Field.Level(0.5f, 1f, 1f, (LevelsConfigBase.WaveType.Default, 4, System.Array.Empty<EnemyConfigBase.EnemyType>(), 0.1f, 0.1f)));
        GameHost.Enemies.StartSpawnEnemies(0f);

        host.StepSeconds(1f);

        Assert.True(GameHost.Game.IsLevelCompleted);
        // The win must reach the save as well as the running game, so the saved GameLevel is
        // checked too.
        Assert.Equal(1, Swarmline.Game.Progression.Saves.Data.GameLevel);
    }
}
