using System;
using System.Globalization;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Music and sound volume, vibration and the pause on focus loss, stored in the save's settings;
/// the volumes go to the master mixer in decibels. Opened from the menu or the HUD; closing it
/// resumes the game.
/// </summary>
public sealed class SettingsWindow : WindowCore
{
    /// <summary>The mixer the volumes go to, and its two exposed parameters.</summary>
    public const string MixerPath = "Mixers/Master";

    public const string MusicParameter = "MusicVolume";

    public const string SoundsParameter = "SoundsVolume";

    /// <summary>Decibels of a slider at 0: the mixer's silence.</summary>
    public const float SilentDb = -80f;

    public const string ShareStatisticsCaption = "Share anonymous play statistics";

    public Slider? _musicVolumeSlider;

    public Slider? _soundsVolumeSlider;

    public Toggle? _vibrationToggle;

    /// <summary>Whether the game pauses when the window loses focus or is minimised.</summary>
    public Toggle? _pauseOnFocusLossToggle;

    /// <summary>Whether anonymous play statistics are uploaded; the local file is written either way.</summary>
    public Toggle? _shareStatisticsToggle;

    public Button? _menuButton;

    /// <summary>The seed of the level being played; hidden in the menu.</summary>
    public Text? _seedLabel;

    /// <summary>Loaded on first show when not set.</summary>
    public AudioMixer? _mainAudioMixer;

    private Action<float>? musicChanged;
    private Action<float>? soundsChanged;
    private Action<bool>? vibrationChanged;
    private Action<bool>? focusPauseChanged;
    private Action<bool>? shareChanged;

    /// <summary>Slider value 0..1 to mixer decibels: 1 is 0 dB, 0.5 about -6 dB, 0 (or below 0.0001) -80 dB.</summary>
    public static float ConvertFloatToDb(float value) => 20f * MathF.Log10(Math.Clamp(value, 0.0001f, 1f));

    /// <summary>Puts the saved volumes on the master mixer, as the game starts.</summary>
    public static void ApplySavedVolumes()
    {
        var mixer = World.Current.GetOrCreate<AudioSystem>().LoadMixer(MixerPath);
        var settings = Saves.Data.Settings;
        mixer?.SetFloat(MusicParameter, ConvertFloatToDb(settings.MusicVolume));
        mixer?.SetFloat(SoundsParameter, ConvertFloatToDb(settings.SoundsVolume));
    }

    public override void Show()
    {
        base.Show();
        _mainAudioMixer ??= World.GetOrCreate<AudioSystem>().LoadMixer(MixerPath);
        RedrawValues();
        var inMenu = Interface.Instance?.Menu?.InFront ?? false;
        var tutorial = GameManager.Instance?.IsTutorial ?? false;
        _menuButton?.SceneObject.SetActive(!inMenu && !tutorial);
        if (_seedLabel is not null)
        {
            _seedLabel.SceneObject.SetActive(!inMenu);
            _seedLabel.Value = "Level seed " + (GameManager.Instance?.Seed.Value ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIOpenWindow);
    }

    public override void Hide()
    {
        base.Hide();
        PlayClickSound();

        // The lottery and a lost level keep the game paused behind this window.
        var windows = Interface.Instance?.Windows;
        if (windows?.CardsLottery is { Opened: true } || windows?.LevelFailed is { Opened: true })
        {
            return;
        }

        GameManager.Instance?.SetPause(false);
    }

    public void PlayClickSound() => AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIClick);

    public void GoToMenu()
    {
        Hide();
        GameManager.Instance?.StopGameplay();
    }

    /// <summary>The controls show the saved settings, without acting on them.</summary>
    public void RedrawValues()
    {
        var settings = Saves.Data.Settings;
        _musicVolumeSlider?.SetValueWithoutNotify(settings.MusicVolume);
        _soundsVolumeSlider?.SetValueWithoutNotify(settings.SoundsVolume);
        _vibrationToggle?.SetIsOnWithoutNotify(settings.Vibration);
        _pauseOnFocusLossToggle?.SetIsOnWithoutNotify(settings.PauseOnFocusLoss);
        _shareStatisticsToggle?.SetIsOnWithoutNotify(settings.ShareStatistics);
    }

    public void UpdateMusicVolume()
    {
        if (_musicVolumeSlider is null)
        {
            return;
        }

        Saves.Data.Settings.MusicVolume = _musicVolumeSlider.Value;
        _mainAudioMixer?.SetFloat(MusicParameter, ConvertFloatToDb(_musicVolumeSlider.Value));
    }

    public void UpdateSoundVolume()
    {
        if (_soundsVolumeSlider is null)
        {
            return;
        }

        Saves.Data.Settings.SoundsVolume = _soundsVolumeSlider.Value;
        _mainAudioMixer?.SetFloat(SoundsParameter, ConvertFloatToDb(_soundsVolumeSlider.Value));
    }

    public void UpdateVibration()
    {
        if (_vibrationToggle is null)
        {
            return;
        }

        HapticsService.Enabled = _vibrationToggle.IsOn;
        if (_vibrationToggle.IsOn)
        {
            HapticsService.Current.LightTap();
        }
    }

    public void UpdateShareStatistics()
    {
        if (_shareStatisticsToggle is not null)
        {
            Analytics.ShareStatistics = _shareStatisticsToggle.IsOn;
        }
    }

    public void UpdatePauseOnFocusLoss()
    {
        if (_pauseOnFocusLossToggle is not null)
        {
            Saves.Data.Settings.PauseOnFocusLoss = _pauseOnFocusLossToggle.IsOn;
        }
    }

    protected override void Awake()
    {
        _musicVolumeSlider?.OnValueChanged.AddListener(musicChanged = _ => UpdateMusicVolume());
        _soundsVolumeSlider?.OnValueChanged.AddListener(soundsChanged = _ => UpdateSoundVolume());
        _vibrationToggle?.OnValueChanged.AddListener(vibrationChanged = _ => UpdateVibration());
        _pauseOnFocusLossToggle?.OnValueChanged.AddListener(focusPauseChanged = _ => UpdatePauseOnFocusLoss());
        _shareStatisticsToggle?.OnValueChanged.AddListener(shareChanged = _ => UpdateShareStatistics());
    }

    protected override void OnDestroy()
    {
        // All five were added together when the window first opened.
        if (musicChanged is null || soundsChanged is null || vibrationChanged is null || focusPauseChanged is null || shareChanged is null)
        {
            return;
        }

        _musicVolumeSlider?.OnValueChanged.RemoveListener(musicChanged);
        _soundsVolumeSlider?.OnValueChanged.RemoveListener(soundsChanged);
        _vibrationToggle?.OnValueChanged.RemoveListener(vibrationChanged);
        _pauseOnFocusLossToggle?.OnValueChanged.RemoveListener(focusPauseChanged);
        _shareStatisticsToggle?.OnValueChanged.RemoveListener(shareChanged);
    }
}
