using Swarmline.Game.UI;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Cards;

public sealed partial class CardsLotteryWindow
{
    /// <summary>The card that flies from the lottery to the hand slot it goes into.</summary>
    public sealed class CardPreview
    {
        public SceneObject? gameObject;

        public CardHolderView? cardHolderView;

        /// <summary>Pops the preview up over the slot that was taken.</summary>
        public Switcher? scaleSwitcher;
    }
}
