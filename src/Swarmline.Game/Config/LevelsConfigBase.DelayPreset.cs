namespace Swarmline.Game.Config;

public sealed partial class LevelsConfigBase
{
    /// <summary>A pause in seconds drawn uniformly between <see cref="From"/> and <see cref="To"/>, both included.</summary>
    public sealed class DelayPreset
    {
        public float From;

        public float To;

        public DelayPreset Copy() => new() { From = From, To = To };
    }
}
