using System;
using System.Collections.Generic;
using Raylib_cs;
using Swarmline.Platform.Audio;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Audio;

/// <summary>
/// The audio model's voices on raylib's device. A clip is uploaded once as a sound; each one-shot
/// voice plays an alias of it, so overlapping shots of one clip sound together. Looping voices
/// (music) stream the clip round and round, refilled every frame by <see cref="Pump"/>.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per stream refill: about 0.19 s at 44.1 kHz, two of them queued, so a slow frame does not starve the music.</summary>
    private const int StreamFrames = 8192;

    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly Stack<Voice> spareVoices = new();
    private readonly List<Voice> streams = new();
    private float[] scratch = new float[StreamFrames * 2];

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the default device; null when the machine has none.</summary>
    public static RaylibAudioBackend? Open()
    {
        QuietStdio.Run(Rl.InitAudioDevice);
        if (!Rl.IsAudioDeviceReady())
        {
            return null;
        }

        Rl.SetAudioStreamBufferSizeDefault(StreamFrames);
        return new RaylibAudioBackend();
    }

    public void Play(in AudioPlayback playback)
    {
        var clip = playback.Clip;
        if (clip.FrameCount == 0)
        {
            return;
        }

        Stop(playback.Voice);
        var v = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        v.Clip = clip;
        v.Looping = playback.Loop;
        if (playback.Loop)
        {
            v.Stream = Rl.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
            v.Cursor = 0;
            Refill(v);
            Rl.SetAudioStreamVolume(v.Stream, playback.Volume);
            Rl.PlayAudioStream(v.Stream);
            streams.Add(v);
        }
        else
        {
            v.Sound = SoundsOf(clip).Rent();
            Rl.SetSoundVolume(v.Sound, playback.Volume);
            Rl.PlaySound(v.Sound);
        }

        voices[playback.Voice] = v;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.Looping)
        {
            Rl.SetAudioStreamVolume(v.Stream, volume);
        }
        else
        {
            Rl.SetSoundVolume(v.Sound, volume);
        }
    }

    /// <summary>Tops up the looping streams; call once a frame.</summary>
    public void Pump()
    {
        for (var i = 0; i < streams.Count; i++)
        {
            Refill(streams[i]);
        }
    }

    /// <summary>Stops everything, frees every sound and closes the device.</summary>
    public void Close()
    {
        foreach (var v in voices.Values)
        {
            Release(v);
        }

        voices.Clear();
        foreach (var c in clips.Values)
        {
            c.Unload();
        }

        clips.Clear();
        Rl.CloseAudioDevice();
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(Upload(clip));
            clips.Add(clip, sounds);
        }

        return sounds;
    }

    private static Sound Upload(AudioClip clip)
    {
        fixed (float* data = clip.Samples)
        {
            // raylib's Wave counts frames in its first field.
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return Rl.LoadSoundFromWave(wave);
        }
    }

    private void Release(Voice v)
    {
        if (v.Looping)
        {
            Rl.StopAudioStream(v.Stream);
            Rl.UnloadAudioStream(v.Stream);
            streams.Remove(v);
        }
        else
        {
            Rl.StopSound(v.Sound);
            SoundsOf(v.Clip!).Return(v.Sound);
        }

        v.Clip = null;
        spareVoices.Push(v);
    }

    /// <summary>Fills every processed half of a looping stream with the next stretch of its clip, wrapping at the end.</summary>
    private void Refill(Voice v)
    {
        var clip = v.Clip!;
        var channels = clip.Channels;
        var need = StreamFrames * channels;
        if (scratch.Length < need)
        {
            scratch = new float[need];
        }

        var samples = clip.Samples;
        var length = clip.FrameCount * channels;
        while (Rl.IsAudioStreamProcessed(v.Stream))
        {
            var written = 0;
            while (written < need)
            {
                var n = Math.Min(need - written, length - v.Cursor);
                Array.Copy(samples, v.Cursor, scratch, written, n);
                written += n;
                v.Cursor = (v.Cursor + n) % length;
            }

            fixed (float* p = scratch)
            {
                Rl.UpdateAudioStream(v.Stream, p, StreamFrames);
            }
        }
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public bool Looping;
        public Sound Sound;
        public AudioStream Stream;

        /// <summary>Next sample of the clip a looping stream sends.</summary>
        public int Cursor;
    }

    /// <summary>A clip's uploaded sound and the aliases its voices play (reused once stopped).</summary>
    private sealed class ClipSounds
    {
        private readonly Sound master;
        private readonly Stack<Sound> spare = new();
        private readonly List<Sound> all = new();

        public ClipSounds(Sound master) => this.master = master;

        public Sound Rent()
        {
            if (spare.Count > 0)
            {
                return spare.Pop();
            }

            var alias = Rl.LoadSoundAlias(master);
            all.Add(alias);
            return alias;
        }

        public void Return(Sound alias) => spare.Push(alias);

        public void Unload()
        {
            for (var i = 0; i < all.Count; i++)
            {
                Rl.UnloadSoundAlias(all[i]);
            }

            all.Clear();
            spare.Clear();
            Rl.UnloadSound(master);
        }
    }
}
