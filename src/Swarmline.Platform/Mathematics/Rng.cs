using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Mathematics;

/// <summary>The running world's random source, for game code that draws.</summary>
public static class Rng
{
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => World.Current.Random.Range(minInclusive, maxInclusive);

    public static float Value => World.Current.Random.Value;
}
