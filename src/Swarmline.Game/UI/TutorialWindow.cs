namespace Swarmline.Game.UI;

/// <summary>A window whose content and buttons are scene data.</summary>
public sealed class TutorialWindow : WindowCore
{
}
