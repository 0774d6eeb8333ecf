using System;
using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Swarmline.Platform.Diagnostics;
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

    /// <summary>A speed or hit points that are not a finite number would leave an enemy that never arrives or never dies: the defaults are used, with one error each.</summary>
    [OnDeserialized]
    internal void CheckEnemies(StreamingContext context)
    {
        var defaults = new EnemyConfigBase();
        for (var i = 0; i < _enemies.Length; i++)
        {
            var enemy = _enemies[i];
            enemy.MoveSpeed = Checked(enemy.MoveSpeed, defaults.MoveSpeed, enemy.Type, "MoveSpeed", mayBeNegative: false);
            enemy.Health = Checked(enemy.Health, defaults.Health, enemy.Type, "Health", mayBeNegative: true);
        }

        for (var i = 0; i < _bosses.Length; i++)
        {
            var boss = _bosses[i];
            boss.MoveSpeedMult = Checked(boss.MoveSpeedMult, 1f, boss.Type, "boss MoveSpeedMult", mayBeNegative: false);
            boss.HealthMult = Checked(boss.HealthMult, 1f, boss.Type, "boss HealthMult", mayBeNegative: true);
        }
    }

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

    private static float Checked(float value, float fallback, EnemyConfigBase.EnemyType type, string name, bool mayBeNegative)
    {
        if (float.IsFinite(value) && (mayBeNegative || value >= 0f))
        {
            return value;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "[EnemyConfig] Enemy {0}: {1} {2} is not a usable number; {3} is used", type, name, value, fallback));
        return fallback;
    }
}
