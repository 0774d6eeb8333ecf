using System;
using Newtonsoft.Json;
using Swarmline.Game.Combat;
using Swarmline.Game.Progression;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Config;

/// <summary>A turret card: the turret's kind, its stats and their level rules.</summary>
public partial class TurretCardConfigBase : CardConfigBase
{
    /// <summary>Highest permanent upgrade level that has its own multiplier; later levels reuse it.</summary>
    public const int MaxUpgradeLevel = 9;

    public const string PrefabPathPrefix = "Prefabs/Turrets/Turret_";

    /// <summary>The kind of turret; names its template and keys its saved upgrade level.</summary>
    public TurretType TypeOfTurret = TurretType.None;

    /// <summary>Number of merge levels.</summary>
    [JsonProperty]
    private int LevelsAmount = 3;

    /// <summary>Degrees: the turret attacks only when its aim is at most this far off its target.</summary>
    public float minAngleForAttack = 20f;

    public Stats TurretStats = new();

    /// <summary>Status effects put on the enemies it hits, by merge level.</summary>
    public LevelEffectPair[] OnHitEffectPerLevel = Array.Empty<LevelEffectPair>();

    /// <summary>Completed levels needed before the turret unlocks in the menu.</summary>
    public int LevelToUnlock;

    /// <summary>The turret built from this copy; set when that turret starts.</summary>
    [JsonIgnore]
    public TurretBase? MyTurret;

    /// <summary>The highest merge level index.</summary>
    public int TotalLvlsAmount => LevelsAmount - 1;

    /// <summary>The stat's base at the saved upgrade level of this turret type.</summary>
    public float GetBasicLeveledValue(StatType statType) => GetBasicLeveledValue(statType, SavedUpgradeLevel());

    /// <summary>The stat's base at <paramref name="forceLevel"/> (negative: no upgrade), rounded to 2 decimals, halves to even.</summary>
    public float GetBasicLeveledValue(StatType statType, int forceLevel)
    {
        var stat = TurretStats.Get(statType);
        if (stat is null)
        {
            return 0f;
        }

        float product = stat.BasicValue * UpgradeFactor(stat, statType, forceLevel);
        double widened = product;
        return (float)(Math.Round(widened * 100.0, MidpointRounding.ToEven) / 100.0);
    }

    /// <summary>Crystals for the next permanent upgrade of this turret type.</summary>
    public int GetUpgradePrice()
    {
        var level = SavedUpgradeLevel();
        var t = level < 0 ? -1f : level / 8f;
        return (int)(30f + 90f * Math.Clamp(t, 0f, 1f));
    }

    /// <summary>The effects of the first pair listing <paramref name="currentLevel"/>, or none.</summary>
    public StatusEffectData?[]? GetCurrentEffects(int currentLevel)
    {
        for (var i = 0; i < OnHitEffectPerLevel.Length; i++)
        {
            var pair = OnHitEffectPerLevel[i];
            if (Array.IndexOf(pair.Levels, currentLevel) >= 0)
            {
                return pair.Effects;
            }
        }

        return null;
    }

    public override Template? GetPrefab() => prefab ??= Resources.Template(PrefabPathPrefix + TypeOfTurret);

    protected override void CopyOwnedData()
    {
        TurretStats = TurretStats.Copy();
        var pairs = new LevelEffectPair[OnHitEffectPerLevel.Length];
        for (var i = 0; i < pairs.Length; i++)
        {
            pairs[i] = OnHitEffectPerLevel[i].Copy();
        }

        OnHitEffectPerLevel = pairs;
    }

    private int SavedUpgradeLevel()
    {
        var levels = Saves.Data.TurretsLevels;
        return levels is not null && levels.TryGetValue(TypeOfTurret, out var level) ? level : -1;
    }

    private float UpgradeFactor(Stat stat, StatType statType, int forceLevel)
    {
        if (forceLevel < 0)
        {
            return 1f;
        }

        var table = stat.BaseLevelMultipliers;
        var index = Math.Min(forceLevel, MaxUpgradeLevel);
        if (index < table.Length)
        {
            return table[index];
        }

        Log.Warning($"[TurretCardConfig {TypeOfTurret}] No upgrade multiplier of {statType} for level {index}");
        return table.Length > 0 ? table[^1] : 1f;
    }
}
