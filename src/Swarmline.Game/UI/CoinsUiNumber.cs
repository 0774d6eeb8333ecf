using System.Globalization;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>A coin number, "+N"; it stays where the enemy died.</summary>
public sealed class CoinsUiNumber : UiNumber
{
    private const int CachedTexts = 1000;

    private static readonly string[] Texts = BuildTexts();

    public override void SetValue(float value, Transform? transformToAttach = null)
    {
        if (txt is null)
        {
            return;
        }

        txt.Value = value >= 0f && value < CachedTexts && value == (int)value
            ? Texts[(int)value]
            : "+" + value.ToString(CultureInfo.CurrentCulture);
    }

    // Whole coin amounts, the usual case, made once so kills allocate nothing.
    private static string[] BuildTexts()
    {
        var texts = new string[CachedTexts];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = "+" + i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
