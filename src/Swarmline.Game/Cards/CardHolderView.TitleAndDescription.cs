using Swarmline.Platform.Scene;

namespace Swarmline.Game.Cards;

public sealed partial class CardHolderView
{
    /// <summary>The title and description block.</summary>
    public sealed class TitleAndDescription
    {
        /// <summary>The whole block.</summary>
        public SceneObject? general;

        public SceneObject? title;

        public SceneObject? description;
    }
}
