using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

public sealed partial class BoostersUnlockPanel
{
    /// <summary>The detail block of the selected booster.</summary>
    public sealed class CurrentBoosterInfoBlock
    {
        public Image? Image;

        public Text? Title;

        public Text? Description;

        public UnlcokBtn UnlcokButton = new();

        /// <summary>Shown for a booster already unlocked.</summary>
        public SceneObject? UnlockedLabel;

        /// <summary>Shown for a locked booster that is not next in the order.</summary>
        public SceneObject? UnlockPrevLabel;

        public sealed class UnlcokBtn
        {
            public Button? Button;

            public Text? PriceTxt;
        }
    }
}
