namespace Swarmline.Game.Progression;

public static partial class Saves
{
    /// <summary>The mirror of the currencies.</summary>
    public sealed class PrivateData
    {
        public DataCurrencyPreset Currency = new();
    }
}
