using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.Progression;

public sealed partial class UpgradeCardItem
{
    /// <summary>The item's background by state; the backgrounds are drawn as flat colours.</summary>
    public sealed class BackPresets
    {
        public Color Locked;

        public Color Default;

        public Color Max;
    }
}
