/*
 * Checks music, overlapping effects and turret sound lookup on a booted game. Each test boots its
 * own host, drives the AudioManager singleton and steps frames or seconds, since fades only move
 * as the host steps. Results are read from the manager's own sources, and in the overlap test also
 * from the recording backend that logs each play.
 */
using Swarmline.Game.Config;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Platform.Audio;
using Xunit;

namespace Swarmline.Game.Tests.Services;

public class AudioManagerTests
{
    /// <summary>
    /// The cast throws if the host runs on another backend, so a test that uses it depends on the
    /// recording one.
    /// </summary>
    private static RecordingAudioBackend Recorder(Platform.Tests.Support.TestHost host) =>
        (RecordingAudioBackend)host.World.GetOrCreate<AudioSystem>().Backend;

    // The manager exists from boot and survives the scene: effects overlap on one source.
    [Fact]
    public void Two_deaths_in_one_frame_play_two_overlapping_clips()
    {
        using var host = GameHost.Boot();
        var audio = AudioManager.Instance!;
        Assert.True(audio.SceneObject.DontDestroyOnLoad);

        audio.PlaySound(AudioManager.SoundType.BugDeath);
        audio.PlaySound(AudioManager.SoundType.BugDeath);
        host.Step();

        var plays = 0;
        foreach (var r in Recorder(host).Records)
        {
            // Filtering by clip name keeps any other sound played since boot out of the count.
            if (r.Kind == AudioRecordKind.Play && r.Clip.StartsWith("BugDeath", System.StringComparison.Ordinal))
            {
                plays++;
            }
        }

        Assert.Equal(2, plays);
        // The records show that both clips started; this shows that the second did not cut off the
        // first.
        Assert.Equal(2, audio._soundsSource!.OneShotCount);
    }

    // The first music of the run starts at once at its preset volume; a change fades out, swaps, fades in.
    [Fact]
    public void Music_starts_without_fade_then_changes_with_a_fade_out_and_in()
    {
        using var host = GameHost.Boot();
        var audio = AudioManager.Instance!;
        var source = audio._musicSource!;

        audio.PlayMusic(AudioManager.MusicType.Menu);
        Assert.Equal("Music_Menu", source.Clip!.Name);
        Assert.Equal(audio._music[0].Volume, source.Volume);

        audio.PlayMusic(AudioManager.MusicType.Ingame);
        // At 0.3 s the old clip is still fading out. By 0.65 s the clip has been swapped, and by
        // 1.35 s the new one has reached its preset volume.
        host.StepSeconds(0.3f);
        Assert.Equal("Music_Menu", source.Clip.Name);
        Assert.InRange(source.Volume, 0.2f, 0.35f);

        host.StepSeconds(0.35f);
        Assert.Equal("Music_Ingame", source.Clip.Name);
        host.StepSeconds(0.7f);
        Assert.Equal(audio._music[1].Volume, source.Volume, 3);
    }

    // A change asked for during a fade-out cancels it and fades on from the current volume.
    [Fact]
    public void A_second_change_during_the_fade_starts_from_the_current_volume()
    {
        using var host = GameHost.Boot();
        var audio = AudioManager.Instance!;
        var source = audio._musicSource!;
        audio.PlayMusic(AudioManager.MusicType.Menu);
        audio.PlayMusic(AudioManager.MusicType.Ingame);
        host.StepSeconds(0.3f);
        var halfway = source.Volume;

        audio.PlayMusic(AudioManager.MusicType.Menu);
        host.Step();
        Assert.True(source.Volume < halfway);
        // One frame on, the volume has dropped by less than a fifth, which rules out a jump to
        // silence or a restart from full.
        Assert.True(source.Volume > halfway * 0.8f);
        host.StepSeconds(0.6f);
        // Left running, the first change would have swapped in Music_Ingame by now, as 0.9 s have
        // passed since it was asked for.
        Assert.Equal("Music_Menu", source.Clip!.Name);
    }

    // Music fades on real time: pausing the game does not hold it.
    [Fact]
    public void Music_fades_while_the_game_is_paused()
    {
        using var host = GameHost.Boot();
        var audio = AudioManager.Instance!;
        audio.PlayMusic(AudioManager.MusicType.Menu);
        GameHost.Game.SetPause(true);
        audio.PlayMusic(AudioManager.MusicType.Ingame);
        // Longer than the 1.35 s in which a whole change completes when unpaused.
        host.StepSeconds(1.5f);
        Assert.Equal("Music_Ingame", audio._musicSource!.Clip!.Name);
    }

    /// <summary>
    /// Level 1 of the laser gives its sound 1 and level 7 of the tesla its sound 2, while the two
    /// level 0 rows find none. The expected sound is compared only when one is found, so UIClick in
    /// those rows asserts nothing.
    /// </summary>
    [Theory]
    [InlineData(TurretCardConfigBase.TurretType.Laser, 1, true, AudioManager.SoundType.Turret_Laser_1)]
    [InlineData(TurretCardConfigBase.TurretType.Tesla, 7, true, AudioManager.SoundType.Turret_Tesla_2)]
    [InlineData(TurretCardConfigBase.TurretType.Machinegun, 0, false, AudioManager.SoundType.UIClick)]
    [InlineData(TurretCardConfigBase.TurretType.TowerShield, 0, false, AudioManager.SoundType.UIClick)]
    public void Turret_sounds_are_found_by_name(TurretCardConfigBase.TurretType type, int level, bool found, AudioManager.SoundType expected)
    {
        using var host = GameHost.Boot();
        Assert.Equal(found, AudioManager.Instance!.TryGetTurretSound(type, level, out var sound));
        if (found)
        {
            Assert.Equal(expected, sound);
        }
    }
}
