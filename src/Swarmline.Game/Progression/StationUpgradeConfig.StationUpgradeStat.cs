namespace Swarmline.Game.Progression;

public sealed partial class StationUpgradeConfig
{
    /// <summary>A quantity at level 0 and at the last level; levels between are linear.</summary>
    public sealed class StationUpgradeStat
    {
        public float minValue;

        public float maxValue;
    }
}
