using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

public sealed partial class UpgradeCardItem
{
    /// <summary>The four upgradeable stats as labels: damage, hit points, pause between attacks and range.</summary>
    public sealed class CardStatsPreset
    {
        public Text? PowerLabel;

        public Text? HealthLabel;

        public Text? ShootSpeedLabel;

        public Text? ShootRangeLabel;
    }
}
