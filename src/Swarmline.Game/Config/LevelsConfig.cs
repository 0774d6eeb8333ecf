using System;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Config;

/// <summary>Every level in order of play: index 0 is the first level of the first location.</summary>
public sealed class LevelsConfig
{
    public const string ResourcePath = "Configs/LevelsConfig";

    [JsonProperty]
    private LevelsConfigBase[] _levels = Array.Empty<LevelsConfigBase>();

    /// <summary>The asset, loaded on first use; none while it cannot be loaded.</summary>
    public static LevelsConfig? Instance => Resources.Load<LevelsConfig>(ResourcePath);

    public int LevelsCount => _levels.Length;

    /// <summary>Every level is checked as the table loads, so a level that could never end is mended and named once.</summary>
    [OnDeserialized]
    internal void CheckLevels(StreamingContext context)
    {
        for (var i = 0; i < _levels.Length; i++)
        {
            if (_levels[i] is null)
            {
                Log.Error($"[LevelsConfig] Level index {i} is empty; a level without waves is used");
                _levels[i] = new LevelsConfigBase();
            }

            _levels[i].Check(i);
        }
    }

    /// <summary>The shared entry at <paramref name="level"/>; callers that change it copy it first. None (logged) past the table.</summary>
    public LevelsConfigBase? GetLevelData(int level)
    {
        if (level >= 0 && level < _levels.Length)
        {
            return _levels[level];
        }

        Log.Error($"[LevelsConfig] No level data for index {level}");
        return null;
    }
}
