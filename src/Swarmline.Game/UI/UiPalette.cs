using Swarmline.Game.Progression;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.UI;

/// <summary>
/// The colours that mean good and bad (gains and losses, accepted and refused cells), green and
/// red by default, blue and orange with the colour-blind palette of the settings.
/// </summary>
public static class UiPalette
{
    public const string GoodHex = "#4CD07D";

    public const string BadHex = "#FF6B6B";

    public const string SafeGoodHex = "#3D9BFF";

    public const string SafeBadHex = "#FF9F1C";

    private static readonly Color DefaultGood = Color.FromHex(GoodHex);
    private static readonly Color DefaultBad = Color.FromHex(BadHex);
    private static readonly Color SafeGood = Color.FromHex(SafeGoodHex);
    private static readonly Color SafeBad = Color.FromHex(SafeBadHex);

    public static bool ColorBlind => Saves.Data.Settings.ColorBlindPalette;

    public static string GoodText => ColorBlind ? SafeGoodHex : GoodHex;

    public static string BadText => ColorBlind ? SafeBadHex : BadHex;

    public static Color Good => ColorBlind ? SafeGood : DefaultGood;

    public static Color Bad => ColorBlind ? SafeBad : DefaultBad;
}
