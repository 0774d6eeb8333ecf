using System.Collections.Generic;

namespace Swarmline.Platform.Audio;

/// <summary>
/// Headless audio: plays nothing, remembers the latest calls (at most <see cref="MaxRecords"/>,
/// so a long headless run does not grow without end) and what would be sounding now, for tests.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public const int MaxRecords = 4096;

    private readonly Dictionary<int, AudioPlayback> playing = new();
    private readonly Dictionary<int, float> volumes = new();

    public List<AudioRecord> Records { get; } = new(MaxRecords);

    public int PlayingCount => playing.Count;

    public void ClearRecords() => Records.Clear();

    public void Play(in AudioPlayback playback)
    {
        playing[playback.Voice] = playback;
        volumes[playback.Voice] = playback.Volume;
        Record(new AudioRecord(AudioRecordKind.Play, playback.Voice, playback.Clip.Name, playback.Volume, playback.Loop));
    }

    public void Stop(int voice)
    {
        if (playing.Remove(voice, out var p))
        {
            volumes.Remove(voice);
            Record(new AudioRecord(AudioRecordKind.Stop, voice, p.Clip.Name, 0f, p.Loop));
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (playing.TryGetValue(voice, out var p))
        {
            volumes[voice] = volume;
            Record(new AudioRecord(AudioRecordKind.Volume, voice, p.Clip.Name, volume, p.Loop));
        }
    }

    /// <summary>How many voices of the clip sound now.</summary>
    public int CountPlaying(string clip)
    {
        var n = 0;
        foreach (var p in playing.Values)
        {
            if (p.Clip.Name == clip)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Current volume of the first sounding voice of the clip; -1 when none sounds.</summary>
    public float VolumeOf(string clip)
    {
        foreach (var (voice, p) in playing)
        {
            if (p.Clip.Name == clip)
            {
                return volumes[voice];
            }
        }

        return -1f;
    }

    private void Record(in AudioRecord record)
    {
        if (Records.Count == MaxRecords)
        {
            Records.RemoveRange(0, MaxRecords / 2);
        }

        Records.Add(record);
    }
}
