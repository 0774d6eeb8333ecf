using Swarmline.Game.Cards;
using Swarmline.Game.Progression;

namespace Swarmline.Game.UI;

public sealed partial class Interface
{
    /// <summary>The windows of the interface, each reached by name.</summary>
    public sealed class WindowsPreset
    {
        public SettingsWindow? Settings;

        public TutorialWindow? Tutorial;

        public CardsLotteryWindow? CardsLottery;

        public LevelCompleteWindow? LevelComplete;

        public LevelFailedWindow? LevelFailed;

        public TowerInfoWindow? TowerInfo;

        public UpgradeTowerWindow? UpgradeTower;

        /// <summary>Asks whether to quit when Esc is pressed in the menu.</summary>
        public QuitPrompt? Quit;
    }
}
