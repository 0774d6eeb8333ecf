using Swarmline.Platform.Audio;

namespace Swarmline.Game.Services;

public sealed partial class AudioManager
{
    /// <summary>One music track and the volume it plays at.</summary>
    public sealed class MusicPreset
    {
        /// <summary>Label for the designer.</summary>
        public string Name = string.Empty;

        public MusicType Type;

        public AudioClip? Clip;

        /// <summary>Volume once faded in, 0..1.</summary>
        public float Volume = 1f;
    }
}
