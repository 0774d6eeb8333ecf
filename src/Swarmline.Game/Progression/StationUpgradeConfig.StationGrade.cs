using System;

namespace Swarmline.Game.Progression;

public sealed partial class StationUpgradeConfig
{
    /// <summary>One upgrade track.</summary>
    public sealed class StationGrade
    {
        public StationGradeType Type = StationGradeType.None;

        /// <summary>The last level; levels run from 0 to this.</summary>
        public int MaxLevels;

        /// <summary>Crystals for buying the next level.</summary>
        public StationUpgradeStat Price = new();

        /// <summary>Station hit points (armor) or station turret damage (damage).</summary>
        public StationUpgradeStat Value = new();

        /// <summary>The track's value and the price of the next level at <paramref name="level"/>.</summary>
        public (float value, int price) GetCurrentValue(int level)
        {
            var t = MaxLevels == 0 ? 0f : Math.Clamp((float)level / MaxLevels, 0f, 1f);
            var value = Value.minValue + t * (Value.maxValue - Value.minValue);
            var price = (int)(Price.minValue + t * (Price.maxValue - Price.minValue));
            return (value, price);
        }
    }
}
