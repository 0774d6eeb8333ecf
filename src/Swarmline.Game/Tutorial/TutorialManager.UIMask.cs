using Swarmline.Game.UI;

namespace Swarmline.Game.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>The dark overlay with its hole, shown and hidden through its switcher.</summary>
    public sealed class UIMask
    {
        public Switcher? alphaSwitcher;

        public UiHoleMask? mask;
    }
}
