using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

public sealed partial class UpgradeTowerWindow
{
    /// <summary>One side of the comparison: the card at one upgrade level.</summary>
    public sealed class CardItemPreset
    {
        public Text? TitleLabel;

        public Text? DescriptionLabel;

        public Text? LevelLabel;

        public UpgradeCardItem.CardStatsPreset StatsLabels = new();

        public Image? IconHolder;
    }
}
