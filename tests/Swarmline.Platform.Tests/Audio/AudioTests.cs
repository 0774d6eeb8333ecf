/*
 * Plays clips through audio sources in a test world and checks which clips reach the backend and
 * how loud they are. The backend is set on the world's AudioSystem before anything plays. Stepping
 * the host then carries mixer changes and the ends of clips to it, while stopping or disabling a
 * source takes effect without a step. The last test checks the decibel formula alone and needs no
 * world.
 */
using Swarmline.Platform.Audio;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// The clip is silent and has 1000 samples for each second, so 0.25 s makes 250 samples; the
    /// tests depend on its length, not its sound.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Each group has a parameter of its own, and SetFloat reaches a group through that name only.
    /// No parameter is called plain Volume, which the test of refused names relies on.
    /// </summary>
    private static (AudioMixer Mixer, AudioMixerGroup Music, AudioMixerGroup Sounds) Master()
    {
        var mixer = new AudioMixer("Master");
        var music = mixer.CreateGroup("Music");
        var sounds = mixer.CreateGroup("Sounds");
        mixer.ExposeParameter("MusicVolume", music);
        mixer.ExposeParameter("SoundsVolume", sounds);
        return (mixer, music, sounds);
    }

    // A mixer parameter in decibels scales what its group's sources play: -6.02 dB halves, -80 dB silences, 0 dB leaves it.
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(-6.0206f, 0.4f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void MixerDecibelsSetTheEffectiveVolume(float db, float expected)
    {
        using var host = new TestHost();
        var backend = new RecordingAudioBackend();
        var audio = host.World.GetOrCreate<AudioSystem>();
        audio.Backend = backend;
        var (mixer, music, _) = Master();
        var source = host.World.CreateObject("Music").AddComponent<AudioSource>();
        source.OutputGroup = music;
        source.Volume = 0.8f;
        source.Loop = true;
        source.Clip = Clip("Menu", 2f);
        source.Play();
        host.Step();

        // The clip is already playing, so the new level has to reach a running sound at the next
        // step. The factor is 10^(dB / 20): -6.0206 dB gives 0.5, and 0.8 * 0.5 = 0.4.
        Assert.True(mixer.SetFloat("MusicVolume", db));
        host.Step();

        Assert.Equal(expected, backend.VolumeOf("Menu"), 3);
    }

    // Only the group behind a parameter changes; an unknown parameter is refused and logged.
    [Fact]
    public void ParametersAreIndependentAndUnknownOnesAreRefused()
    {
        using var host = new TestHost();
        var backend = new RecordingAudioBackend();
        host.World.GetOrCreate<AudioSystem>().Backend = backend;
        var (mixer, music, sounds) = Master();
        var source = host.World.CreateObject("Sfx").AddComponent<AudioSource>();
        source.OutputGroup = sounds;
        source.PlayOneShot(Clip("UIClick", 1f));

        mixer.SetFloat("MusicVolume", -80f);
        host.Step();

        Assert.Equal(1f, backend.VolumeOf("UIClick"), 3);
        // This compares without tolerance, so -80 dB must give exactly 0 and not the 0.0001 of the
        // plain formula.
        Assert.Equal(0f, music.EffectiveVolume);
        Assert.False(mixer.SetFloat("Volume", 0f));
        Assert.True(host.Log.Contains("[Audio]"));
    }

    // One-shots overlap each other and the main clip, and each stops when its clip has played through.
    [Fact]
    public void OneShotsOverlapAndEndOnTheirOwn()
    {
        using var host = new TestHost();
        var backend = new RecordingAudioBackend();
        host.World.GetOrCreate<AudioSystem>().Backend = backend;
        var source = host.World.CreateObject("Turret").AddComponent<AudioSource>();
        var shot = Clip("Shot", 0.25f);

        // The first shot runs from 0 to 0.25 s and the second from 0.1 to 0.35 s. The checks at
        // 0.1, 0.3 and 0.5 s therefore find two, one and none playing.
        source.PlayOneShot(shot);
        host.StepSeconds(0.1f);
        source.PlayOneShot(shot, 0.5f);
        Assert.Equal(2, backend.CountPlaying("Shot"));

        host.StepSeconds(0.2f);
        Assert.Equal(1, backend.CountPlaying("Shot"));
        host.StepSeconds(0.2f);
        Assert.Equal(0, backend.CountPlaying("Shot"));
        Assert.Equal(0, source.OneShotCount);
    }

    // A looping clip keeps playing past its length; a plain one stops; Stop and disabling silence the source.
    [Fact]
    public void LoopingPlaysOnAndStopSilences()
    {
        using var host = new TestHost();
        var backend = new RecordingAudioBackend();
        host.World.GetOrCreate<AudioSystem>().Backend = backend;
        var spin = host.World.CreateObject("Slots").AddComponent<AudioSource>();
        spin.Clip = Clip("Spin", 0.5f);
        spin.Loop = true;
        var sting = host.World.CreateObject("Sting").AddComponent<AudioSource>();
        sting.Clip = Clip("Win", 0.5f);

        spin.Play();
        sting.Play();
        // 1.2 s is more than two lengths of either clip, so the loop has started over while the
        // plain clip has ended.
        host.StepSeconds(1.2f);
        Assert.True(spin.IsPlaying);
        Assert.False(sting.IsPlaying);

        spin.Stop();
        Assert.Equal(0, backend.PlayingCount);

        // The source is started again so that disabling it has a playing sound to end. The other
        // clip is already over, so the count of 0 speaks for this source alone.
        spin.Play();
        spin.SceneObject.SetActive(false);
        Assert.Equal(0, backend.PlayingCount);
        Assert.False(spin.IsPlaying);
    }

    // Decibel conversion agrees with the settings window's formula at its ends.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    public void LinearAndDecibelsConvert(float linear, float db) => Assert.Equal(db, AudioMixer.LinearToDecibels(linear), 3);
}
