using System;

namespace Swarmline.Game.Content.Sounds;

/// <summary>
/// A tiny offline synthesiser: tones with pitch sweeps, filtered noise and envelopes mixed into
/// mono float buffers. Every sound and the music of the game are made with it at start-up.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 44100;

    private uint noiseState;

    public Synth(uint seed = 0x9E3779B9u) => noiseState = seed == 0 ? 1u : seed;

    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
    }

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    public static int Samples(float seconds) => (int)(seconds * SampleRate);

    /// <summary>Adds a tone whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    /// <param name="start">Seconds into the buffer.</param>
    /// <param name="length">Seconds the tone lasts.</param>
    /// <param name="attack">Seconds of the linear fade-in.</param>
    /// <param name="decay">Exponential decay rate per second after the attack (0 holds, then a short release).</param>
    public void Tone(float[] buffer, float start, float length, float fromHz, float toHz, Wave wave, float volume, float attack = 0.005f, float decay = 0f)
    {
        var first = Samples(start);
        var count = Math.Min(Samples(length), buffer.Length - first);
        var phase = 0.0;
        var release = Math.Min(Samples(0.02f), count / 2);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var k = count > 1 ? (float)i / (count - 1) : 0f;
            var hz = fromHz * MathF.Pow(toHz / fromHz, k);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            var env = Envelope(t, attack, decay) * (i > count - release ? (float)(count - i) / release : 1f);
            buffer[first + i] += Oscillate(wave, (float)phase) * env * volume;
        }
    }

    /// <summary>Adds white noise through a one-pole low-pass whose cutoff glides between two values.</summary>
    public void Noise(float[] buffer, float start, float length, float fromCutoffHz, float toCutoffHz, float volume, float attack = 0.002f, float decay = 20f)
    {
        var first = Samples(start);
        var count = Math.Min(Samples(length), buffer.Length - first);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var k = count > 1 ? (float)i / (count - 1) : 0f;
            var cutoff = fromCutoffHz + (toCutoffHz - fromCutoffHz) * k;
            var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
            low += (NextNoise() - low) * a;
            buffer[first + i] += low * Envelope(t, attack, decay) * volume;
        }
    }

    /// <summary>A short percussive hit: noise high-passed by subtracting its own low band.</summary>
    public void Hat(float[] buffer, float start, float length, float volume)
    {
        var first = Samples(start);
        var count = Math.Min(Samples(length), buffer.Length - first);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var n = NextNoise();
            low += (n - low) * 0.2f;
            buffer[first + i] += (n - low) * MathF.Exp(-60f * i / SampleRate) * volume;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.9f)
    {
        var max = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            max = MathF.Max(max, MathF.Abs(buffer[i]));
        }

        if (max > 1e-6f)
        {
            var k = peak / max;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= k;
            }
        }

        return buffer;
    }

    /// <summary>Hz of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private static float Envelope(float t, float attack, float decay)
    {
        if (t < attack)
        {
            return attack <= 0f ? 1f : t / attack;
        }

        return decay <= 0f ? 1f : MathF.Exp(-decay * (t - attack));
    }

    private static float Oscillate(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(2f * MathF.PI * phase),
        Wave.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Wave.Square => phase < 0.5f ? 0.6f : -0.6f,
        _ => 2f * phase - 1f,
    };

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
