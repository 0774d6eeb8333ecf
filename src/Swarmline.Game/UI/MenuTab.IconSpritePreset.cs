using Swarmline.Platform.Rendering;

namespace Swarmline.Game.UI;

public sealed partial class MenuTab
{
    /// <summary>The background's sprite when the tab is on and off; none keeps the image's own.</summary>
    public sealed class IconSpritePreset
    {
        public Sprite? On;

        public Sprite? Off;
    }
}
