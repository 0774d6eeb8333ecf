using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Newtonsoft.Json;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Tests.Support;

namespace Swarmline.Game.Tests.Support;

/// <summary>Helpers for the field's tests: levels written for a test, enemies from the real templates, a turret that kills.</summary>
internal static class Field
{
    /// <summary>A level as a designer would write it, with the waves given as (type, amount, kinds, delay from, delay to).</summary>
    public static LevelsConfigBase Level(float waveDelay, float delayMult, float amountMult, params (LevelsConfigBase.WaveType Type, int Amount, EnemyConfigBase.EnemyType[] Kinds, float From, float To)[] waves)
    {
        var json = new
        {
            _waveSpawnDelay = new { From = waveDelay, To = waveDelay },
            _waveSpawnDelayMult = delayMult,
            _amountEnemiesMult = amountMult,
            _waves = waves.Select(w => new
            {
                Type = w.Type.ToString(),
                Enemy = w.Kinds.Select(k => k.ToString()).ToArray(),
                w.Amount,
                SpawnDelay = new { w.From, w.To },
            }).ToArray(),
        };
        return JsonConvert.DeserializeObject<LevelsConfigBase>(JsonConvert.SerializeObject(json))!;
    }

    /// <summary>Makes <paramref name="level"/> the level being played, without starting its waves.</summary>
    public static LevelsConfigBase Play(LevelsConfigBase level)
    {
        GameHost.Gameplay.SetUpLevel();
        GameHost.Gameplay.CurrentLevel = level;
        return level;
    }

    /// <summary>An enemy of <paramref name="kind"/> from its template, facing the station, counted as living.</summary>
    public static EnemyCore Enemy(TestHost host, EnemyConfigBase.EnemyType kind, Vector3 at)
    {
        var path = string.Format(CultureInfo.InvariantCulture, EnemySpawner.EnemyPathFormat, kind);
        var o = host.World.Instantiate(path, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, System.MathF.PI))!;
        var core = o.GetComponent<EnemyCore>()!;
        GameHost.Enemies.ActiveEnemies.Add(core);
        return core;
    }

    public static KillerTurret Turret(TestHost host, TurretCardConfigBase.TurretType type, int level = 0, float extraCoins = 0f)
    {
        var config = new TurretCardConfigBase { TypeOfTurret = type };
        config.TurretStats.AdditionalCoinsPerKill = new TurretCardConfigBase.Stat { BasicValue = extraCoins, LevelMultipliers = new[] { 1f, 1f, 1f } };
        var turret = host.World.CreateObject("Turret " + type).AddComponent<KillerTurret>();
        turret.TypeOfTurret = type;
        turret.Config = config;
        turret.SetLevel(level);
        return turret;
    }

    /// <summary>A turret that reports its kills; hits are dealt by the test.</summary>
    internal sealed class KillerTurret : TurretBase, IAttacker
    {
        public readonly List<IAttacker> Kills = new();

        public System.Action? Killed;

        public void OnKill(IAttacker killed)
        {
            Kills.Add(killed);
            Killed?.Invoke();
        }

        public void ApplyEffectsOnTarget(IAttacker target)
        {
        }
    }
}
