using Swarmline.Platform.Audio;

namespace Swarmline.Platform.Tweening;

/// <summary>Volume fades, bound to their source (they die with it). None of them allocates.</summary>
public static class AudioTweens
{
    /// <summary>The source's volume, 0..1.</summary>
    public static Tween TweenVolume(this AudioSource s, float to, float duration) =>
        Tween.To(s, static o => ((AudioSource)o).Volume, static (o, v) => ((AudioSource)o).Volume = v, to, duration);
}
