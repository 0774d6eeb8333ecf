using Newtonsoft.Json;
using Swarmline.Game.Config;
using Xunit;

namespace Swarmline.Game.Tests.Config;

public class LevelsConfigTests
{
    private static LevelsConfigBase Level(string json) => JsonConvert.DeserializeObject<LevelsConfigBase>(json)!;

    // Default waves scale by the level's factor in single precision and truncate; boss waves count as written.
    [Theory]
    [InlineData("{\"_amountEnemiesMult\":1.5,\"_waves\":[{\"Amount\":5},{\"Amount\":3},{\"Type\":\"Boss\",\"Amount\":1}]}", 12)]
    [InlineData("{\"_amountEnemiesMult\":0,\"_waves\":[{\"Amount\":5},{\"Type\":\"Boss\",\"Amount\":2}]}", 2)]
    [InlineData("{\"_amountEnemiesMult\":1.1,\"_waves\":[{\"Amount\":10}]}", 11)]
    [InlineData("{\"_amountEnemiesMult\":1.2}", 0)]
    public void Total_enemies_sums_the_spawn_counts(string json, int total) => Assert.Equal(total, Level(json).TotalEnemiesAmount);

    [Fact]
    public void Spawn_counts_per_wave()
    {
        var level = Level("{\"_amountEnemiesMult\":1.5,\"_waves\":[{\"Amount\":5},{\"Amount\":3},{\"Type\":\"Boss\",\"Amount\":1}]}");
        Assert.Equal(new[] { 7, 4, 1 }, new[] { level.GetWaveSpawnCount(0), level.GetWaveSpawnCount(1), level.GetWaveSpawnCount(2) });
        Assert.Equal(3, level.WavesCount);
    }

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
        var config = JsonConvert.DeserializeObject<EnemyConfig>(
            "{\"_enemies\":[{\"Type\":\"Wasp\",\"Health\":1},{\"Type\":\"Wasp\",\"Health\":2}],\"_bosses\":[{\"Type\":\"Ant\",\"HealthMult\":3}]}")!;

        Assert.Equal(1f, config.GetEnemyConfig(EnemyConfigBase.EnemyType.Wasp)!.Health);
        Assert.Null(config.GetEnemyConfig(EnemyConfigBase.EnemyType.Rhino));
        Assert.Equal(3f, config.GetBossConfig(EnemyConfigBase.EnemyType.Ant)!.HealthMult);
        Assert.Null(config.GetBossConfig(EnemyConfigBase.EnemyType.Wasp));
    }
}
