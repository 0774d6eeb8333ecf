/*
 * Groups the speech text with the switcher that the greeting and farewell steps toggle.
 */
using Swarmline.Game.UI;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>The speaking character's box.</summary>
    public sealed class CharacterBlock
    {
        public Switcher? alphaSwitcher;

        public Text? text;
    }
}
