using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

public sealed partial class StationUpgradePanel
{
    /// <summary>The labels and buttons of one track.</summary>
    public sealed class UpgradeBlock
    {
        public StationUpgradeConfig.StationGradeType Type;

        public Text? PriceTxt;

        public Text? ValueTxt;

        public Text? lvlTxt;

        public ButtonsStruct Buttons = new();

        /// <summary>Crystals the next level costs, as of the last refresh.</summary>
        public int CurrentPrice;

        public sealed class ButtonsStruct
        {
            public Button? UpgradeBtn;

            /// <summary>Shown in place of the button at the last level.</summary>
            public SceneObject? FullUpgradedLabel;
        }
    }
}
