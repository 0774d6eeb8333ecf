using System;
using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Audio;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, looping or
/// not) and any number of overlapping one-shots, all routed through <see cref="OutputGroup"/>
/// of a mixer. Disabling the source silences it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = new();
    private Voice main;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer group it plays into; none plays at full gain.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>The main clip is playing.</summary>
    public bool IsPlaying => main.Id != 0;

    /// <summary>Seconds into the main clip.</summary>
    public float Time => main.Time;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    private AudioSystem System => World.GetOrCreate<AudioSystem>();

    /// <summary>Starts the clip from the beginning (restarting it if it plays).</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        main = Start(Clip, 1f, Loop);
    }

    public void Stop()
    {
        StopMain();
        var backend = System.Backend;
        for (var i = 0; i < oneShots.Count; i++)
        {
            backend.Stop(oneShots[i].Id);
        }

        oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever already plays; <paramref name="volumeScale"/> multiplies the volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        oneShots.Add(Start(clip, Math.Max(0f, volumeScale), loop: false));
    }

    protected override void OnEnable()
    {
        System.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        System.Remove(this);
    }

    internal void Advance(float dt, IAudioBackend backend)
    {
        if (main.Id != 0 && !Step(ref main, dt, backend))
        {
            main = default;
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            if (Step(ref v, dt, backend))
            {
                oneShots[i] = v;
            }
            else
            {
                oneShots[i] = oneShots[^1];
                oneShots.RemoveAt(oneShots.Count - 1);
            }
        }
    }

    /// <summary>Advances a voice; false once it has played out (and was stopped).</summary>
    private bool Step(ref Voice v, float dt, IAudioBackend backend)
    {
        v.Time += dt;
        var length = v.Clip!.Length;
        if (v.Time >= length)
        {
            if (!v.Loop || length <= 0f)
            {
                backend.Stop(v.Id);
                return false;
            }

            v.Time %= length;
        }

        var gain = Gain(v.Scale);
        if (gain != v.Sent)
        {
            v.Sent = gain;
            backend.SetVolume(v.Id, gain);
        }

        return true;
    }

    private Voice Start(AudioClip clip, float scale, bool loop)
    {
        var system = System;
        var voice = new Voice { Id = system.NextVoice(), Clip = clip, Scale = scale, Loop = loop, Sent = Gain(scale) };
        system.Backend.Play(new AudioPlayback(voice.Id, clip, voice.Sent, loop, Name, OutputGroup?.Name));
        return voice;
    }

    private void StopMain()
    {
        if (main.Id != 0)
        {
            System.Backend.Stop(main.Id);
            main = default;
        }
    }

    private float Gain(float scale) => Mute ? 0f : volume * scale * (OutputGroup?.EffectiveVolume ?? 1f);

    private struct Voice
    {
        public int Id;
        public AudioClip? Clip;
        public float Scale;
        public bool Loop;
        public float Time;

        /// <summary>Volume last given to the backend.</summary>
        public float Sent;
    }
}
