using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Progression;

/// <summary>Registers what the menu's shop panels create by resource path.</summary>
public static class ProgressionTemplates
{
    public static void Register(ResourceStore resources)
    {
        MenuKit.RegisterIcons();
        UpgradeCardTemplates.Register(resources);
        UpgradeWindowTemplate.Register(resources);
        BoosterPanelTemplate.Register(resources);
    }
}
