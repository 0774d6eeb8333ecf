using Swarmline.Platform.UI;

namespace Swarmline.Game.Cards;

public sealed partial class CardHolderView
{
    /// <summary>A turret card's stats: damage, pause between attacks, hit points, range.</summary>
    public sealed class TurretInfo : InfoBLock
    {
        public Text? dmgTxt;

        public Text? fireRatioTxt;

        public Text? hpTxt;

        public Text? rangeTxt;
    }
}
