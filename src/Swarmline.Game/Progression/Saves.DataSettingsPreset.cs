namespace Swarmline.Game.Progression;

public static partial class Saves
{
    /// <summary>The player's settings.</summary>
    public sealed class DataSettingsPreset
    {
        /// <summary>0 to 1.</summary>
        public float MusicVolume = 0.5f;

        /// <summary>0 to 1.</summary>
        public float SoundsVolume = 0.5f;

        public bool Vibration = true;

        /// <summary>The game pauses when its window loses focus or is minimised.</summary>
        public bool PauseOnFocusLoss = true;

        /// <summary>Upload anonymous play statistics; off keeps them in the local file only.</summary>
        public bool ShareStatistics = true;

        /// <summary>Blue and orange in place of green and red, and patterns on the grid's cells; absent in older files, so off.</summary>
        public bool ColorBlindPalette;

        /// <summary>Size of the interface, 0.9 to 1.3 of its designed size; absent in older files, so 1.</summary>
        public float InterfaceScale = 1f;
    }
}
