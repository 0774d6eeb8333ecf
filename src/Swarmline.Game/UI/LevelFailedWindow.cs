using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>Ends a lost level: pays a smaller reward once, pauses the game and offers a restart or the menu.</summary>
public sealed class LevelFailedWindow : ResultWindow
{
    /// <summary>The retry button with a new seed, which the built-in player presses.</summary>
    public SceneObject? RestartButton;

    /// <summary>The retry button that replays the level's own seed.</summary>
    public SceneObject? SameSeedButton;

    /// <summary>Crystals for a lost level: 2 for each completed level and 2 more.</summary>
    public static int RewardFor(int gameLevel) => 2 * gameLevel + 2;

    public override void Show()
    {
        if (!OpenAndPay())
        {
            return;
        }

        MenuUpgradePanel.TryToUnlockTowers();

        // The lost level saved the progress already; the reward and the unlocks are kept at once too.
        Saves.Save();
        HapticsService.Current.LightTap();
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIOpenWindow);
        AnalyticsEvents.SendLevelFailed(Saves.Data.GameLevel);
        GameManager.Instance?.SetPause(true);
    }

    protected override bool ForLostLevel => true;

    protected override int Reward(int gameLevel) => RewardFor(gameLevel);

    /// <summary>The same level again, with new waves and draws.</summary>
    public void RestartBtnClick() => GameManager.Instance?.RetryLevel(sameSeed: false);

    /// <summary>The same level again with the seed it was just played with.</summary>
    public void SameSeedBtnClick() => GameManager.Instance?.RetryLevel(sameSeed: true);
}
