using Swarmline.Game.Services;

namespace Swarmline.Game.UI;

/// <summary>Asks whether to leave the game; Esc in the menu opens it.</summary>
public sealed class QuitPrompt : WindowCore
{
    public override void Show()
    {
        base.Show();
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIOpenWindow);
    }

    /// <summary>Ends the application; the save is written as on any quit.</summary>
    public void Quit() => World.Quit();

    public void Stay()
    {
        Hide();
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIClick);
    }
}
