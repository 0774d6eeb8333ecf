using System;
using Newtonsoft.Json;
using Swarmline.Game.Combat;

namespace Swarmline.Game.Config;

public partial class TurretCardConfigBase
{
    /// <summary>Status effects applied on hit at the listed merge levels.</summary>
    public sealed class LevelEffectPair
    {
        public int[] Levels = Array.Empty<int>();

        /// <summary>Shared effect assets, written in files as ids of the status effects config.</summary>
        [JsonProperty(ItemConverterType = typeof(StatusEffectReferenceConverter))]
        public StatusEffectData?[] Effects = Array.Empty<StatusEffectData?>();

        public LevelEffectPair Copy() => new()
        {
            Levels = (int[])Levels.Clone(),
            Effects = (StatusEffectData?[])Effects.Clone(),
        };
    }
}
