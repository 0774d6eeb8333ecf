using System;
using Newtonsoft.Json;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Config;

/// <summary>Base stats of every enemy kind and of its boss form.</summary>
public sealed class EnemyConfig
{
    public const string ResourcePath = "Configs/EnemyConfig";

    [JsonProperty]
    private EnemyConfigBase[] _enemies = Array.Empty<EnemyConfigBase>();

    [JsonProperty]
    private BossConfigBase[] _bosses = Array.Empty<BossConfigBase>();

    public static EnemyConfig? Instance => Resources.Load<EnemyConfig>(ResourcePath);

    /// <summary>The first entry of the kind; enemies copy it before changing anything.</summary>
    public EnemyConfigBase? GetEnemyConfig(EnemyConfigBase.EnemyType enemy)
    {
        for (var i = 0; i < _enemies.Length; i++)
        {
            if (_enemies[i].Type == enemy)
            {
                return _enemies[i];
            }
        }

        return null;
    }

    public BossConfigBase? GetBossConfig(EnemyConfigBase.EnemyType enemy)
    {
        for (var i = 0; i < _bosses.Length; i++)
        {
            if (_bosses[i].Type == enemy)
            {
                return _bosses[i];
            }
        }

        return null;
    }
}
