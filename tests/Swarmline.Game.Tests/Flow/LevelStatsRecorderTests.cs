using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Xunit;
using Kind = Swarmline.Game.Config.EnemyConfigBase.EnemyType;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;
using Wave = Swarmline.Game.Config.LevelsConfigBase.WaveType;

namespace Swarmline.Game.Tests.Flow;

public class LevelStatsRecorderTests
{
    private static LevelStatsRecorder Recorder => LevelStatsRecorder.Instance!;

    // Real turrets shooting real bugs: the damage credited to each turret adds up to the hit points the
    // bugs lost, none of it unattributed, and every kill is credited to a turret.
    [Fact]
    public void Damage_per_turret_adds_up_to_the_damage_the_bugs_took()
    {
        using var host = Battle.Start();
        Battle.Place(host, TurretType.Machinegun, 1, 2);
        Battle.Place(host, TurretType.Laser, 2, 2);
        var bugs = new List<EnemyCore>();
        for (var i = 0; i < 6; i++)
        {
            bugs.Add(Battle.StillEnemy(host, Kind.Ant, Battle.Cell(i % 4, 2) + new Vector3(0f, 0f, 3f + i * 0.4f)));
        }

        host.Step();
        var start = new float[bugs.Count];
        for (var i = 0; i < bugs.Count; i++)
        {
            start[i] = bugs[i].Health;
        }

        Recorder.Begin();
        host.StepSeconds(6f);

        var took = 0f;
        var died = 0;
        for (var i = 0; i < bugs.Count; i++)
        {
            took += start[i] - System.MathF.Max(bugs[i].Health, 0f);
            died += bugs[i].IsDead ? 1 : 0;
        }

        var credited = 0f;
        var kills = 0;
        for (var i = 0; i < Recorder.TurretCount; i++)
        {
            credited += Recorder.GetTurret(i).Damage;
            kills += Recorder.GetTurret(i).Kills;
        }

        Assert.True(took > 0f);
        Assert.Equal(0f, Recorder.OtherDamage);
        Assert.Equal(took, credited, 2);
        Assert.Equal(died, kills);
    }

    // In a staged level the station is hit once by each bug as it appears: wave 1 three ants for 5, wave 2
    // three spiders for 8, wave 3 two mantises for 3; the spiders did 24 of 45, 53%.
    [Fact]
    public void The_loss_sentence_names_the_wave_and_kind_that_hurt_the_station_most()
    {
        using var host = Battle.Start();
        Field.Play(Field.Level(1f, 1f, 1f,
            (Wave.Default, 3, new[] { Kind.Ant }, 0.3f, 0.3f),
            (Wave.Default, 3, new[] { Kind.Spider }, 0.3f, 0.3f),
            (Wave.Default, 2, new[] { Kind.Mantis }, 0.3f, 0.3f)));
        var hits = new Dictionary<Kind, float> { [Kind.Ant] = 5f, [Kind.Spider] = 8f, [Kind.Mantis] = 3f };
        Recorder.Begin();
        GameHost.Enemies.StartSpawnEnemies(0f);
        var station = GameHost.Gameplay.Station!;
        var seen = 0;
        for (var frame = 0; frame < 60 * 60 && seen < 8; frame++)
        {
            host.Step();
            var active = GameHost.Enemies.ActiveEnemies;
            for (var i = active.Count - 1; i >= 0; i--)
            {
                var bug = active[i];
                station.TakeDamage(hits[bug.MyType], bug);
                bug.TakeDamage(bug.Health + 1f, null);
                seen++;
            }
        }

        Assert.Equal(8, seen);
        Assert.Equal(45f, Recorder.StationDamageTotal, 3);
        Assert.Equal(24f, Recorder.StationDamageBy(1, Kind.Spider), 3);
        Assert.Equal("Wave 2: spiders did 53% of the station's damage", Recorder.LossSentence());
    }

    // Coins paid count as earned, coins taken as spent (too few to fill the bar and pause the game); the station's hit points are
    // sampled on game time, and a long level keeps its first and latest samples in the same arrays.
    [Fact]
    public void Coins_and_station_samples_are_recorded()
    {
        using var host = Battle.Start();
        Recorder.Begin();
        CurrencyManager.Coins.Add(10);
        CurrencyManager.Coins.Remove(6);
        CurrencyManager.Coins.Add(3);
        Assert.Equal(13, Recorder.CoinsEarned);
        Assert.Equal(6, Recorder.CoinsSpent);

        var station = GameHost.Gameplay.Station!;
        host.StepSeconds(2.5f);
        station.TakeDamage(station.MaxHp * 0.5f, null);
        host.StepSeconds(1.2f);
        Assert.Equal(1f, Recorder.GetSample(0));
        Assert.Equal(0.5f, Recorder.GetSample(Recorder.SampleCount - 1), 3);

        host.StepSeconds(LevelStatsRecorder.MaxSamples * LevelStatsRecorder.FirstSampleSeconds * 1.5f);
        Assert.InRange(Recorder.SampleCount, LevelStatsRecorder.MaxSamples / 2, LevelStatsRecorder.MaxSamples);
        Assert.Equal(1f, Recorder.GetSample(0));
        Assert.Equal(0.5f, Recorder.GetSample(Recorder.SampleCount - 1), 3);
    }
}
