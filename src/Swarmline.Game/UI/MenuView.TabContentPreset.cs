using System;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

public sealed partial class MenuView
{
    /// <summary>One tab's panel and the transition that opens it, if any.</summary>
    public sealed class TabContentPreset
    {
        public TabType Tab;

        public SceneObject? Content;

        public Switcher? OpenSwitcher;

        private Action? deactivateContent;

        /// <summary>Deactivates the panel; one delegate per entry, made once.</summary>
        internal Action DeactivateContent => deactivateContent ??= () => Content?.SetActive(false);
    }
}
