using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.Services;

/// <summary>
/// The seed a level is played with. Its waves and its lottery draws each read their own random
/// source made from it, so sounds, effects and floating numbers never shift them: the same seed and
/// the same moves give the same level. One per world.
/// </summary>
public sealed class LevelSeed
{
    // Keeps the draw stream apart from the wave stream of the same seed.
    private const int DrawsSalt = 0x2545F491;

    private int? kept;

    /// <summary>The seed of the level being played (or played last); 0 before the first level.</summary>
    public int Value { get; private set; }

    /// <summary>Enemy kinds, spawn points and pauses of the waves.</summary>
    public RandomSource Waves { get; } = new(0);

    /// <summary>The cards the lottery and the booster pickers draw.</summary>
    public RandomSource Draws { get; } = new(DrawsSalt);

    /// <summary>The next level to start is played with <paramref name="seed"/> instead of a new one.</summary>
    public void KeepForNextLevel(int seed) => kept = seed;

    /// <summary>Takes the kept seed, or a new one from <paramref name="fresh"/>, and restarts both streams from it.</summary>
    public void Begin(RandomSource fresh)
    {
        Value = kept ?? fresh.Range(1, int.MaxValue);
        kept = null;
        Waves.Reseed(Value);
        Draws.Reseed(Value ^ DrawsSalt);
    }
}
