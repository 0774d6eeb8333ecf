using Swarmline.Platform.Scene;

namespace Swarmline.Game.Cards;

public sealed partial class CardHolderView
{
    /// <summary>A block of card details revealed once the picture has arrived.</summary>
    public class InfoBLock
    {
        public enum InfoBLockType
        {
            TurretInfo = 0,
            BoosterInfo = 1,
        }

        public InfoBLockType type;

        /// <summary>The block's scene object.</summary>
        public SceneObject? gameObject;
    }
}
