namespace Swarmline.Game.Progression;

public static partial class Saves
{
    public sealed class DataCurrencyPreset
    {
        public int Coins;

        /// <summary>A new player starts with 5.</summary>
        public int Crystals = 5;
    }
}
