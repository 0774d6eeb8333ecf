namespace Swarmline.Platform.Audio;

/// <summary>A bus of a mixer that sources play into; its attenuation (decibels) applies with its parents'.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Decibels, -80 (silent) to 20; 0 leaves the level alone.</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>Linear gain of this group and every parent.</summary>
    public float EffectiveVolume
    {
        get
        {
            var v = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                v *= AudioMixer.DecibelsToLinear(g.VolumeDb);
            }

            return v;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
