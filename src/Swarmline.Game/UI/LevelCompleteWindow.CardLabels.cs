using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

public sealed partial class LevelCompleteWindow
{
    /// <summary>The labels of the unlocked card: its name, description, picture and four base stats.</summary>
    public sealed class CardLabels
    {
        public Text? TitleLabel;

        public Text? DescriptionLabel;

        public Image? IconHolder;

        public Text? PowerLabel;

        public Text? HealthLabel;

        public Text? ShootRangeLabel;

        public Text? ShootSpeedLabel;
    }
}
