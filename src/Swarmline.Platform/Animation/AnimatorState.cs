namespace Swarmline.Platform.Animation;

/// <summary>A named state of a layer: how long one cycle lasts, whether it loops, its speed and its motion.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length = 1f, IAnimationMotion? motion = null)
    {
        Name = name;
        Length = length;
        Motion = motion;
    }

    public string Name { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length { get; init; }

    public bool Loop { get; init; } = true;

    /// <summary>Multiplies the animator's playback speed.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>Float parameter that multiplies the speed too ("MoveSpeed"), or null.</summary>
    public string? SpeedParameter { get; init; }

    public IAnimationMotion? Motion { get; init; }
}
