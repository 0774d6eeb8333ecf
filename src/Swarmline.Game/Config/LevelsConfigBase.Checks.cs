using System.Globalization;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Game.Config;

public sealed partial class LevelsConfigBase
{
    /// <summary>
    /// Mends what would leave the level unable to end, with one error per entry naming the level and
    /// the wave: a negative amount becomes 0, a wave without enemy kinds spawns none (and so counts
    /// none), a pause or factor that is not a finite number becomes 0 or 1. A level left with nothing
    /// to spawn is won once its waves have passed.
    /// </summary>
    /// <param name="level">Zero-based index of the level in the table, for the messages.</param>
    internal void Check(int level)
    {
        CheckDelay(_waveSpawnDelay, level, "wave pause");
        _waveSpawnDelayMult = FiniteOr(_waveSpawnDelayMult, 1f, level, "_waveSpawnDelayMult");
        _amountEnemiesMult = FiniteOr(_amountEnemiesMult, 1f, level, "_amountEnemiesMult");
        for (var w = 0; w < _waves.Length; w++)
        {
            var wave = _waves[w];
            if (wave.Amount < 0)
            {
                Error(level, w, string.Format(CultureInfo.InvariantCulture, "negative Amount {0}; 0 is used", wave.Amount));
                wave.Amount = 0;
            }

            if (wave.Enemy.Length == 0 && wave.Amount > 0)
            {
                Error(level, w, "the Enemy list is empty; the wave spawns none");
                wave.Amount = 0;
            }

            CheckDelay(wave.SpawnDelay, level, "wave " + w.ToString(CultureInfo.InvariantCulture) + " spawn pause");
        }

        if (TotalEnemiesAmount == 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[LevelsConfig] Level index {0} spawns no enemy; it is won once its waves have passed", level));
        }
    }

    private static void CheckDelay(DelayPreset delay, int level, string what)
    {
        if (float.IsFinite(delay.From) && float.IsFinite(delay.To) && delay.From >= 0f && delay.To >= 0f)
        {
            return;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "[LevelsConfig] Level index {0}: the {1} {2} to {3} is not a finite number of seconds; 0 is used", level, what, delay.From, delay.To));
        delay.From = float.IsFinite(delay.From) && delay.From >= 0f ? delay.From : 0f;
        delay.To = float.IsFinite(delay.To) && delay.To >= 0f ? delay.To : 0f;
    }

    private static float FiniteOr(float value, float fallback, int level, string name)
    {
        if (float.IsFinite(value))
        {
            return value;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "[LevelsConfig] Level index {0}: {1} {2} is not a finite number; {3} is used", level, name, value, fallback));
        return fallback;
    }

    private static void Error(int level, int wave, string what) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "[LevelsConfig] Level index {0}, wave index {1}: {2}", level, wave, what));
}
