using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Enemies;

/// <summary>
/// Turns the current level's waves into enemies: announces each wave, creates its enemies one by
/// one at random points of a rectangle in front of it and waits between enemies and between
/// waves. The pauses shrink as the player advances through the game and as the level's enemies die.
/// </summary>
public sealed class EnemySpawner : Component
{
    public const string EnemyPathFormat = "Prefabs/Enemies/Enemy_{0}";

    private static readonly Dictionary<EnemyConfigBase.EnemyType, string> Paths = MakePaths();

    // Half a microsecond of slack, as the engine's own waits use.
    private const double TimeSlack = 5e-7;

    /// <summary>Corner of the spawn rectangle in the spawner's frame (x across, y depth), in local units.</summary>
    public Vector2 _localBottomLeft = new(-3.8f, -2f);

    public Vector2 _localTopRight = new(3.8f, 2f);

    /// <summary>When set, the waves run and wait but create nothing.</summary>
    public bool stop;

    /// <summary>Zero-based wave the routine starts at; a debug jump, 0 in play.</summary>
    public int firstWave;

    private int i;

    /// <summary>Raised with 0 at the start and with the one-based number of each wave as it begins.</summary>
    public event Action<int>? OnNewWaveComing;

    /// <summary>Raised with the zero-based index of a wave once its bugs are drawn, before it begins.</summary>
    public event Action<int>? OnWavePlanned;

    private readonly List<EnemyConfigBase.EnemyType> plan = new(64);

    /// <summary>The bugs of <see cref="PlannedWave"/>, in the order they will come.</summary>
    public IReadOnlyList<EnemyConfigBase.EnemyType> PlannedKinds => plan;

    /// <summary>Zero-based index of the wave last drawn; -1 before the first.</summary>
    public int PlannedWave { get; private set; } = -1;

    /// <summary>True once the last wave's closing pause has passed.</summary>
    public bool SpawningCompleted { get; private set; }

    /// <summary>Zero-based index of the wave being spawned.</summary>
    public int currentWave { get; private set; }

    /// <summary>The wave routine of one level. All waits are game time.</summary>
    /// <param name="delay">Seconds before the first wave.</param>
    public IEnumerator Coroutine_Spawner(float delay)
    {
        SpawningCompleted = false;
        currentWave = 0;
        OnNewWaveComing?.Invoke(0);
        var startUntil = Clock.Time + delay;
        while (Clock.Time + TimeSlack < startUntil)
        {
            yield return null;
        }

        var level = GameplayManager.Instance?.CurrentLevel;
        var waves = level?.WavesCount ?? 0;
        var rng = WaveRandom;
        currentWave = Math.Clamp(firstWave, 0, waves);
        PlannedWave = -1;
        if (currentWave < waves)
        {
            Plan(level!, currentWave, rng);
        }

        for (var w = currentWave; w < waves; w++)
        {
            OnNewWaveComing?.Invoke(currentWave + 1);
            var wave = level!.GetWave(w);
            var count = plan.Count;
            for (var n = 0; n < count; n++)
            {
                var kind = plan[n];
                SpawnEnemy(kind, wave.Type);
                var waveMult = wave.Type == LevelsConfigBase.WaveType.Boss ? 1f : level.WaveSpawnDelayMult;
                var pause = rng.Range(wave.SpawnDelay.From, wave.SpawnDelay.To) * waveMult * GetSpawnDelayMult();
                var until = Clock.Time + pause;
                while (Clock.Time + TimeSlack < until)
                {
                    yield return null;
                }
            }

            // The next wave's bugs are drawn as this one ends, so the pause can show what comes.
            if (w + 1 < waves)
            {
                Plan(level, w + 1, rng);
            }

            var wavePause = rng.Range(level.WaveSpawnDelay.From, level.WaveSpawnDelay.To);
            var waveUntil = Clock.Time + wavePause;
            while (Clock.Time + TimeSlack < waveUntil)
            {
                yield return null;
            }

            currentWave++;
        }

        SpawningCompleted = true;

        // A level with nothing to spawn has no last death to end it: it ends with its waves.
        if (EnemiesManager.Instance is { } enemies && level is not null && level.TotalEnemiesAmount == 0)
        {
            GameManager.Instance?.TryToCompleteLevel(enemies.DiedEnemies.Count);
        }
    }

    private void Plan(LevelsConfigBase level, int w, RandomSource rng)
    {
        plan.Clear();
        var wave = level.GetWave(w);
        var count = wave.Enemy.Length == 0 ? 0 : level.GetWaveSpawnCount(w);
        for (var n = 0; n < count; n++)
        {
            plan.Add(wave.Enemy[rng.Range(0, wave.Enemy.Length)]);
        }

        PlannedWave = w;
        OnWavePlanned?.Invoke(w);
    }

    // The level's own wave stream.
    private RandomSource WaveRandom => World.GetOrCreate<LevelSeed>().Waves;

    /// <summary>Difficulty factor of the spawn pauses: (2 − g) × (1 − 0.5 p), from 2 at the very start down to 0.5.</summary>
    public float GetSpawnDelayMult()
    {
        var (g, p) = EnemyCore.DifficultyTerms();
        return (2f - g) * (1f - 0.5f * p);
    }

    /// <summary>The template path of an enemy kind, made once per kind.</summary>
    public static string PathOf(EnemyConfigBase.EnemyType enemy) =>
        Paths.TryGetValue(enemy, out var path) ? path : string.Format(CultureInfo.InvariantCulture, EnemyPathFormat, enemy);

    /// <summary>Creates one enemy at a random point of the rectangle, facing the station.</summary>
    public void SpawnEnemy(EnemyConfigBase.EnemyType enemy, LevelsConfigBase.WaveType waveType)
    {
        if (stop)
        {
            return;
        }

        var rng = WaveRandom;
        var x = rng.Range(_localBottomLeft.X, _localTopRight.X);
        var depth = rng.Range(_localBottomLeft.Y, _localTopRight.Y);
        var point = Transform.TransformPoint(new Vector3(x, 0f, depth));
        var o = World.Instantiate(PathOf(enemy), point, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var core = o?.GetComponent<EnemyCore>();
        if (o is null || core is null)
        {
            if (o is not null)
            {
                World.Destroy(o);
            }

            return;
        }

        var boss = waveType == LevelsConfigBase.WaveType.Boss;
        if (boss)
        {
            core.RunStartStep();
            core.UpgradeToBoss();
        }

        EnemiesManager.Instance?.ActiveEnemies.Add(core);
        o.Name += " " + i.ToString(CultureInfo.InvariantCulture);
        i++;
        if (boss)
        {
            EnemyHealthBar.Spawn(core);
        }
    }

    private static Dictionary<EnemyConfigBase.EnemyType, string> MakePaths()
    {
        var kinds = Enum.GetValues<EnemyConfigBase.EnemyType>();
        var paths = new Dictionary<EnemyConfigBase.EnemyType, string>(kinds.Length);
        foreach (var kind in kinds)
        {
            paths[kind] = string.Format(CultureInfo.InvariantCulture, EnemyPathFormat, kind);
        }

        return paths;
    }
}
