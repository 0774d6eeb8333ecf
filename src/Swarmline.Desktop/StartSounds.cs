using System;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Scene;

namespace Swarmline.Desktop;

/// <summary>The start scene's sounds, made in code: a soft looping chord as music and a click for the button, mixed through "MusicVolume" and "SoundsVolume".</summary>
public sealed class StartSounds : Component
{
    private const int Rate = 44100;

    private AudioClip? click;
    private AudioSource? sounds;

    /// <summary>Plays the button click; overlapping clicks sound together.</summary>
    public void Click() => sounds?.PlayOneShot(click);

    protected override void Awake()
    {
        var mixer = new AudioMixer("Start");
        var musicGroup = mixer.CreateGroup("Music");
        var soundsGroup = mixer.CreateGroup("Sounds");
        mixer.ExposeParameter("MusicVolume", musicGroup, -6f);
        mixer.ExposeParameter("SoundsVolume", soundsGroup);

        click = Click(0.09f);
        sounds = SceneObject.AddComponent<AudioSource>();
        sounds.OutputGroup = soundsGroup;

        var music = SceneObject.AddComponent<AudioSource>();
        music.OutputGroup = musicGroup;
        music.Clip = Chord(4f);
        music.Loop = true;
        music.Volume = 0.4f;
        music.Play();
    }

    /// <summary>A short falling blip, <paramref name="seconds"/> long.</summary>
    private static AudioClip Click(float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var envelope = MathF.Exp(-t * 45f);
            samples[i] = 0.6f * envelope * MathF.Sin(2f * MathF.PI * (1200f - 4000f * t) * t);
        }

        return new AudioClip("Start Click", samples, 1, Rate);
    }

    /// <summary>A slow swelling chord whose partials all complete whole cycles, so it loops without a seam.</summary>
    private static AudioClip Chord(float seconds)
    {
        ReadOnlySpan<float> notes = stackalloc float[] { 220f, 277.25f, 329.5f, 440f };
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var swell = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * t / seconds);
            var v = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                v += MathF.Sin(2f * MathF.PI * notes[n] * t);
            }

            samples[i] = 0.12f * swell * v;
        }

        return new AudioClip("Start Chord", samples, 1, Rate);
    }
}
