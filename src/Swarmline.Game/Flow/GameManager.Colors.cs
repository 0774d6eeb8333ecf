using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>Colour presets shared by the grid, the popups and the floating numbers.</summary>
    public sealed class Colors
    {
        /// <summary>Grid cells at rest; the popup's booster background.</summary>
        public Color TransparentWhite = new(1f, 1f, 1f, 0f);

        public Color HalfTransGreen = new(0f, 1f, 0f, 0.3f);

        public Color HalfTransRed = new(1f, 0f, 0f, 0.3f);

        /// <summary>The cell under a dragged card.</summary>
        public Color HalfTransWhite = new(1f, 1f, 1f, 0.3f);

        public Color DamageNumbers;

        /// <summary>Line of an unlocked booster row.</summary>
        public Color BoosterConnectingLineActive;

        /// <summary>Line of a locked booster row.</summary>
        public Color BoosterConnectingLineInactive;
    }
}
