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
    }
}
