using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.UI;

public sealed partial class MenuTab
{
    /// <summary>A colour for the tab on and one for it off.</summary>
    public sealed class BackgroundColorPreset
    {
        public Color On = Color.White;

        public Color Off = Color.White;
    }
}
