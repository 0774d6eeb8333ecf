namespace Swarmline.Game.Config;

public sealed partial class LevelsConfigBase
{
    public enum WaveType
    {
        /// <summary>Count and pauses scaled by the level and the difficulty curve.</summary>
        Default = 0,

        /// <summary>Count and pauses as written; every enemy takes its boss form.</summary>
        Boss = 1,
    }
}
