using Swarmline.Platform.Audio;

namespace Swarmline.Game.Services;

public sealed partial class AudioManager
{
    /// <summary>The clips of one sound kind; one is picked at random each time it plays.</summary>
    public sealed class SoundPreset
    {
        /// <summary>Label for the designer.</summary>
        public string Name = string.Empty;

        public SoundType Type;

        /// <summary>Variants of the kind, equally likely.</summary>
        public AudioClip[] Clip = System.Array.Empty<AudioClip>();

        /// <summary>Volume of the one-shot, 0..1.</summary>
        public float Volume = 1f;
    }
}
