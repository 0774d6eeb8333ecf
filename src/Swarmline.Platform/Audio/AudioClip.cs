using System;
using System.Threading.Tasks;

namespace Swarmline.Platform.Audio;

/// <summary>Sound as PCM samples in -1..1, channels interleaved (made in code: the game synthesises its sounds).</summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? pending;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44100)
    {
        Name = name;
        this.samples = samples ?? Array.Empty<float>();
        Channels = Math.Max(1, channels);
        SampleRate = Math.Max(1, sampleRate);
    }

    /// <summary>
    /// A clip whose samples are made on a worker thread from now on, so start-up need not wait for
    /// synthesis; the first read of <see cref="Samples"/> waits for them. <paramref name="make"/> must
    /// touch nothing but its own data.
    /// </summary>
    public AudioClip(string name, Func<float[]> make, int channels = 1, int sampleRate = 44100)
    {
        Name = name;
        pending = Task.Run(make);
        Channels = Math.Max(1, channels);
        SampleRate = Math.Max(1, sampleRate);
    }

    public string Name { get; }

    public float[] Samples => samples ??= pending!.GetAwaiter().GetResult() ?? Array.Empty<float>();

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
