using System;

namespace Swarmline.Game.Config;

public partial class TurretCardConfigBase
{
    /// <summary>One turret stat: a base value and its multipliers by merge level and by upgrade level.</summary>
    public sealed class Stat
    {
        /// <summary>The designer's base, captured when the turret starts; boosters scale from it.</summary>
        public float PrimaryValue;

        /// <summary>The base in force; boosters overwrite it.</summary>
        public float BasicValue;

        /// <summary>Multiplier by merge level; index 0 is a freshly placed turret.</summary>
        public float[] LevelMultipliers = { 1f };

        /// <summary>Multiplier by the turret type's permanent upgrade level, 0 to 9.</summary>
        public float[] BaseLevelMultipliers = Array.Empty<float>();

        /// <summary>The stat at merge <paramref name="level"/> from <paramref name="basicValue"/>; 0 past the table.</summary>
        public float GetCurrentValue(int level, float basicValue) =>
            level >= 0 && level < LevelMultipliers.Length ? LevelMultipliers[level] * basicValue : 0f;

        public void SetPrimaryValue() => PrimaryValue = BasicValue;

        public Stat Copy() => new()
        {
            PrimaryValue = PrimaryValue,
            BasicValue = BasicValue,
            LevelMultipliers = (float[])LevelMultipliers.Clone(),
            BaseLevelMultipliers = (float[])BaseLevelMultipliers.Clone(),
        };
    }
}
