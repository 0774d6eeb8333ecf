using System;
using Newtonsoft.Json;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>The shared status effect assets, named by id from cards and boosters.</summary>
public sealed class StatusEffectsConfig
{
    public const string ResourcePath = "Configs/StatusEffectsConfig";

    [JsonProperty("Effects")]
    private StatusEffectData?[] effects = Array.Empty<StatusEffectData?>();

    public static StatusEffectsConfig? Instance => Resources.Load<StatusEffectsConfig>(ResourcePath);

    public int Count => effects.Length;

    public StatusEffectData? this[int index] => effects[index];

    /// <summary>Makes <paramref name="count"/> runtime effects of every effect ahead of the battle (see <see cref="StatusEffectData.Reserve"/>).</summary>
    public void Reserve(int count)
    {
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i]?.Reserve(count);
        }
    }

    public StatusEffectData? Find(string id)
    {
        for (var i = 0; i < effects.Length; i++)
        {
            if (effects[i]?.Id == id)
            {
                return effects[i];
            }
        }

        return null;
    }
}
