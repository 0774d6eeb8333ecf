using System;
using System.Globalization;

namespace Swarmline.Game.UI;

/// <summary>
/// The "wave n of total" texts of one format for every wave of a level, made as the level starts
/// so that announcing a wave makes no text mid-battle.
/// </summary>
public sealed class WaveNumberTexts
{
    private readonly string format;
    private string[] texts = Array.Empty<string>();
    private int waves = -1;

    /// <param name="format">Composite format with the wave as {0} and the level's wave count as {1}.</param>
    public WaveNumberTexts(string format) => this.format = format;

    /// <summary>Makes the texts for waves 0 to <paramref name="count"/> of a level of that many waves, unless they are there.</summary>
    public void Prepare(int count)
    {
        if (count == waves || count < 0)
        {
            return;
        }

        waves = count;
        texts = new string[count + 1];
        for (var i = 0; i <= count; i++)
        {
            texts[i] = Format(i, count);
        }
    }

    /// <summary>The text for <paramref name="wave"/> of <paramref name="count"/>; made on the spot when it was not prepared.</summary>
    public string Get(int wave, int count) =>
        count == waves && wave >= 0 && wave <= count ? texts[wave] : Format(wave, count);

    private string Format(int wave, int count) => string.Format(CultureInfo.InvariantCulture, format, wave, count);
}
