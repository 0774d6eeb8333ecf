namespace Swarmline.Platform.Animation;

/// <summary>The state a layer is playing.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Time, float NormalizedTime, float Length)
{
    public bool IsName(string name) => Name == name;
}
