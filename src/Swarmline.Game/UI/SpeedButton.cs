using System;
using System.Globalization;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// The game-speed button: locked, with a hint that pops up and fades, until enough levels are
/// completed; from then on each click steps the speed cycle and the label shows the new speed.
/// </summary>
public sealed class SpeedButton : Component
{
    /// <summary>Completed levels from which the button changes the speed.</summary>
    public const int UnlockLevel = 4;

    /// <summary>Seconds between the hint popping up and starting to fade.</summary>
    public const float HintFadeDelay = 0.2f;

    public Text? speedTxt;

    /// <summary>Pops the locked hint up.</summary>
    public SwitchScale? scaleSwitcher;

    /// <summary>Fades the locked hint away.</summary>
    public SwitchAlpha? alphaSwitcher;

    /// <summary>The locked look, on while the button is locked.</summary>
    public GreyscaleEffect? lockedLook;

    public Button? button;

    private GameManager? game;
    private Action? levelStarted;
    private Action? click;
    private Action? fadeHint;

    public static bool Unlocked => Saves.Data.GameLevel >= UnlockLevel;

    /// <summary>The number the label shows for the current speed multiplier.</summary>
    public float CurrentSpeedText()
    {
        var mult = GameManager.Instance?.CurrentSpeedMult ?? 1f;
        return mult == 1.25f ? 1.5f : mult == 1.5f ? 2f : 1f;
    }

    public void OnBtnClick()
    {
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIClick);
        if (!Unlocked)
        {
            scaleSwitcher?.HardReset();
            alphaSwitcher?.HardReset();
            scaleSwitcher?.Switch(fadeHint ??= FadeHint);
            return;
        }

        GameManager.Instance?.SpeedUp();
        RedrawLabel();
    }

    protected override void Awake()
    {
        game = GameManager.Instance;
        if (game is not null)
        {
            game.OnLevelStarted += levelStarted ??= OnLevelStarted;
        }

        button?.OnClick.AddListener(click ??= OnBtnClick);
    }

    protected override void OnDestroy()
    {
        if (game is not null)
        {
            game.OnLevelStarted -= levelStarted;
        }
    }

    private void OnLevelStarted()
    {
        RedrawLabel();
        if (lockedLook is not null)
        {
            lockedLook.Enabled = !Unlocked;
        }
    }

    private void RedrawLabel()
    {
        if (speedTxt is not null)
        {
            speedTxt.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", CurrentSpeedText());
        }
    }

    private void FadeHint() => alphaSwitcher?.Switch(null, HintFadeDelay);
}
