using Swarmline.Platform.Animation;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>
/// The whole interface, one object: the main menu, the HUD, the windows, the popups and the
/// registry through which every part of the game reaches them. Its references are set by the
/// scene before it is created.
/// </summary>
public sealed partial class Interface : Singleton<Interface>
{
    public MenuView? _menu;

    public GameplayView? _gameplay;

    public WindowsPreset _windows = new();

    public PopupsPreset _popups = new();

    public MenuView? Menu => _menu;

    /// <summary>The battle's heads-up display.</summary>
    public GameplayView? Gameplay => _gameplay;

    public WindowsPreset Windows => _windows;

    public PopupsPreset Popups => _popups;

    protected override void Awake()
    {
        // Animated interface keeps playing while the game is paused.
        var animators = GetComponentsInChildren<Animator>(includeInactive: true);
        for (var i = 0; i < animators.Length; i++)
        {
            animators[i].UnscaledTime = true;
        }

        SettingsWindow.ApplySavedVolumes();
        ReadabilitySettings.ApplySavedScale();
        _menu?.Show();
    }
}
