using Swarmline.Game.Config;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

public sealed partial class CardCollection
{
    /// <summary>One card of the collection and the pieces that show whether it is unlocked.</summary>
    public sealed class Entry
    {
        public TurretCardConfigBase? Card;

        public Image? Icon;

        public CanvasGroup? Group;

        /// <summary>Shown while the card is locked.</summary>
        public SceneObject? LockBadge;

        public Text? LockLabel;
    }
}
