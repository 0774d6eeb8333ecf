namespace Swarmline.Game.UI;

public abstract partial class Switcher
{
    /// <summary>The space a position or scale switcher works in.</summary>
    public enum TransformMode
    {
        /// <summary>The object's position or local scale in the scene.</summary>
        Spatial = 0,

        /// <summary>A UI rectangle's anchored position or size.</summary>
        UiRect = 1,
    }
}
