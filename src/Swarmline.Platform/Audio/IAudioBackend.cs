namespace Swarmline.Platform.Audio;

/// <summary>
/// Where sound is made. The audio model decides what plays and how loud (mixer included) and
/// tells the backend per voice; a voice that is not looping is stopped by the model when its
/// clip has played through.
/// </summary>
public interface IAudioBackend
{
    void Play(in AudioPlayback playback);

    void Stop(int voice);

    /// <summary>Linear volume 0..1 (source volume times the mixer's gain).</summary>
    void SetVolume(int voice, float volume);
}
