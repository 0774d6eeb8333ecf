using System.Numerics;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class SettingsWindowTests
{
    private static SettingsWindow Settings => Menu.Windows.Settings!;

    private static AudioMixer Mixer(TestHost host) => host.World.Find<AudioSystem>()!.LoadMixer(SettingsWindow.MixerPath)!;

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(-3f, -80f)]
    [InlineData(2f, 0f)]
    public void Slider_values_become_decibels(float value, float db) =>
        Assert.Equal(db, SettingsWindow.ConvertFloatToDb(value), 3);

    // Dragging the music slider to its left end saves 0 and silences the music group at -80 dB, not minus infinity.
    [Fact]
    public void A_slider_dragged_to_nothing_saves_it_and_silences_its_group()
    {
        using var host = GameHost.Boot();
        Settings.Show();
        host.StepSeconds(Menu.OpenSeconds);
        var slider = Settings._musicVolumeSlider!;
        var r = slider.GetComponent<RectTransform>()!.ScreenRect;

        host.Press(new Vector2(r.X + 1f, r.Y + r.Height * 0.5f));
        host.Step();
        host.Release();
        host.Step();

        Assert.True(Saves.Data.Settings.MusicVolume < 0.01f);
        Assert.True(Mixer(host).GetFloat(SettingsWindow.MusicParameter, out var db));
        Assert.True(db <= -40f);
        Settings._soundsVolumeSlider!.Value = 0f;
        Mixer(host).GetFloat(SettingsWindow.SoundsParameter, out var sounds);
        Assert.Equal(-80f, sounds);
    }

    // The saved volumes are on the mixer as the game starts, before the window was ever opened.
    [Fact]
    public void Saved_volumes_reach_the_mixer_at_start()
    {
        using var first = GameHost.Boot();
        Saves.Data.Settings.SoundsVolume = 0.5f;
        Saves.Data.Settings.MusicVolume = 1f;
        Saves.Save();

        using var second = GameHost.Boot(first.DataDir);
        Mixer(second).GetFloat(SettingsWindow.SoundsParameter, out var sounds);
        Mixer(second).GetFloat(SettingsWindow.MusicParameter, out var music);
        Assert.Equal(-6.02f, sounds, 2);
        Assert.Equal(0f, music, 3);
    }

    // Opened in the menu or during the tutorial the window offers no way to the menu; during a level it does.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_menu_button_shows_only_during_a_level_outside_the_tutorial(bool inMenu, bool tutorial, bool shown)
    {
        using var host = GameHost.Boot();
        if (!inMenu)
        {
            Menu.PressStart(host);
        }

        GameHost.Game.IsTutorial = tutorial;
        Settings.Show();

        Assert.Equal(shown, Settings._menuButton!.SceneObject.ActiveSelf);
    }

    // Turning vibration on gives one tap at once and saves it; turning it off gives none.
    [Fact]
    public void The_vibration_switch_taps_once_when_turned_on()
    {
        using var host = GameHost.Boot();
        Settings.Show();
        var toggle = Settings._vibrationToggle!;
        Assert.True(toggle.IsOn);
        var taps = HapticsService.Current.LightTaps;

        Menu.Click(host, toggle.SceneObject);
        Assert.False(Saves.Data.Settings.Vibration);
        Assert.Equal(taps, HapticsService.Current.LightTaps);

        Menu.Click(host, toggle.SceneObject);
        Assert.True(Saves.Data.Settings.Vibration);
        Assert.Equal(taps + 1, HapticsService.Current.LightTaps);
    }

    // Closing the settings resumes the game, but not behind the lottery, which keeps it paused.
    [Fact]
    public void Closing_resumes_the_game_unless_the_lottery_is_open()
    {
        using var host = GameHost.Boot();
        Menu.PressStart(host);
        host.StepUntil(() => Menu.Windows.CardsLottery!.Opened, GameHost.HandSlideFrames);
        Assert.True(Menu.Windows.CardsLottery!.Opened);
        Assert.True(GameHost.Game.IsPaused);

        Settings.Show();
        Settings.Hide();
        Assert.True(GameHost.Game.IsPaused);

        Menu.Windows.CardsLottery.Hide();
        Settings.Show();
        GameHost.Game.SetPause(true);
        Settings.Hide();
        Assert.False(GameHost.Game.IsPaused);
    }

    // A running level pauses behind the settings when the window loses focus or is minimised; not with the setting off, nor in the menu.
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, true, false)]
    public void Losing_focus_pauses_a_running_level(bool setting, bool byFocus, bool inMenu, bool paused)
    {
        using var host = GameHost.Boot();
        Saves.Data.Settings.PauseOnFocusLoss = setting;
        if (!inMenu)
        {
            GameHost.Enemies.Spawner!.stop = true;
            GameHost.StartLevelSkippingLottery(host);
            host.StepSeconds(1f);
        }

        if (byFocus)
        {
            host.World.NotifyApplicationFocus(false);
        }
        else
        {
            host.World.NotifyApplicationPause(true);
        }

        Assert.Equal(paused, GameHost.Game.IsPaused);
        Assert.Equal(paused, Settings.Opened);
        if (paused)
        {
            Settings.Hide();
            Assert.False(GameHost.Game.IsPaused);
        }
    }
}
