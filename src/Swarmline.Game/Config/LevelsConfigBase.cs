using System;
using Newtonsoft.Json;

namespace Swarmline.Game.Config;

/// <summary>One level: its waves, the pauses between them and its difficulty multipliers.</summary>
public sealed partial class LevelsConfigBase
{
    public const float DefaultBasicExpValue = 40f;

    /// <summary>Seconds of game time to wait after each wave.</summary>
    [JsonProperty]
    private DelayPreset _waveSpawnDelay = new();

    /// <summary>Not read: every level starts with 0 coins.</summary>
    [JsonProperty]
    private int _startCoinsAmount = 0;

    /// <summary>Factor on the spawn pauses inside default waves.</summary>
    [JsonProperty]
    private float _waveSpawnDelayMult = 0f;

    /// <summary>Factor on the enemy count of default waves.</summary>
    [JsonProperty]
    private float _amountEnemiesMult = 0f;

    [JsonProperty]
    private WavePreset[] _waves = Array.Empty<WavePreset>();

    /// <summary>Coins that fill the level's first experience bar.</summary>
    public float BasicExpValue = DefaultBasicExpValue;

    /// <summary>Not read by the game.</summary>
    public float MultValueExp = 1.1f;

    public DelayPreset WaveSpawnDelay => _waveSpawnDelay;

    public int StartCoinsAmount => _startCoinsAmount;

    public float WaveSpawnDelayMult => _waveSpawnDelayMult;

    public float AmountEnemiesMult => _amountEnemiesMult;

    public int WavesCount => _waves.Length;

    /// <summary>Enemies the level spawns in all; the level is won when this many have died.</summary>
    public int TotalEnemiesAmount
    {
        get
        {
            var total = 0;
            for (var i = 0; i < _waves.Length; i++)
            {
                total += GetWaveSpawnCount(i);
            }

            return total;
        }
    }

    public WavePreset GetWave(int wave) => _waves[wave];

    /// <summary>
    /// Enemies the wave really spawns: a boss wave its amount, a default wave its amount times the
    /// level's factor, truncated; none for a wave without enemy kinds or with a count below zero.
    /// </summary>
    public int GetWaveSpawnCount(int wave)
    {
        var preset = _waves[wave];
        if (preset.Enemy.Length == 0)
        {
            return 0;
        }

        if (preset.Type == WaveType.Boss)
        {
            return Math.Max(0, preset.Amount);
        }

        float scaled = preset.Amount * _amountEnemiesMult;
        return scaled > 0f ? (int)scaled : 0;
    }

    /// <summary>A private copy for the level being played.</summary>
    public LevelsConfigBase Copy()
    {
        var copy = (LevelsConfigBase)MemberwiseClone();
        copy._waveSpawnDelay = _waveSpawnDelay.Copy();
        copy._waves = new WavePreset[_waves.Length];
        for (var i = 0; i < _waves.Length; i++)
        {
            copy._waves[i] = _waves[i].Copy();
        }

        return copy;
    }
}
