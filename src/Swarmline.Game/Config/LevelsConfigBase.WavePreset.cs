using System;

namespace Swarmline.Game.Config;

public sealed partial class LevelsConfigBase
{
    public sealed class WavePreset
    {
        public WaveType Type = WaveType.Default;

        /// <summary>Kinds to pick from, one draw per enemy; a kind listed twice is twice as likely.</summary>
        public EnemyConfigBase.EnemyType[] Enemy = Array.Empty<EnemyConfigBase.EnemyType>();

        /// <summary>Enemies before the level's factor.</summary>
        public int Amount;

        /// <summary>Seconds to wait after each enemy, before the multipliers.</summary>
        public DelayPreset SpawnDelay = new();

        public WavePreset Copy() => new()
        {
            Type = Type,
            Enemy = (EnemyConfigBase.EnemyType[])Enemy.Clone(),
            Amount = Amount,
            SpawnDelay = SpawnDelay.Copy(),
        };
    }
}
