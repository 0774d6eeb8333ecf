using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>
/// Pauses a running level when the window loses focus or is minimised (a setting, on by default)
/// by opening the settings window, which resumes the game when it is closed.
/// </summary>
public sealed class FocusPause : Component
{
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            PauseWhileAway();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PauseWhileAway();
        }
    }

    private static void PauseWhileAway()
    {
        var game = GameManager.Instance;
        var ui = Interface.Instance;
        if (!Saves.Data.Settings.PauseOnFocusLoss || game is null || ui is null || game.IsPaused || !IsPlaying(game, ui))
        {
            return;
        }

        ui.Windows.Settings?.Show();
        game.SetPause(true);
    }

    private static bool IsPlaying(GameManager game, Interface ui) =>
        GameplayManager.Instance?.CurrentLevel is not null
        && !(ui.Menu?.InFront ?? false)
        && !game.IsLevelCompleted
        && !game.IsLevelFailed;
}
