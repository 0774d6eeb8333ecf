using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

public sealed partial class BoosterRow
{
    /// <summary>The row's scene references.</summary>
    public sealed class View
    {
        /// <summary>The row's body, placed across the path.</summary>
        public RectTransform? Rect;

        public Text? PriceTxt;

        public Image? Image;

        /// <summary>The locked look, on while the booster is locked.</summary>
        public GreyscaleEffect? LockedEffect;

        public SceneObject? Pricelabel;

        /// <summary>The line to the next row.</summary>
        public Image? Line;

        public SceneObject? TargetFx;

        public SceneObject? UnlockFx;

        public SceneObject? SelectedFrame;
    }
}
