using Swarmline.Game.Content.Enemies;
using Swarmline.Game.Content.Fx;
using Swarmline.Game.Content.Interface;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Scene;

/// <summary>Registers everything of the field: enemies, blood, status and booster effects, boss bar, station, grid, sceneries and the art configuration names.</summary>
public static class FieldContent
{
    public static void Register(World world)
    {
        var resources = world.Resources;
        EnemyTemplates.Register(resources);
        FxTemplates.Register(resources);
        StatusFxTemplates.Register(resources);
        BoosterFxTemplates.Register(resources);
        HudTemplates.Register(resources);
        StationTemplates.Register(resources);
        GridTemplates.Register(resources);
        LocationTemplates.Register(resources);
        FieldArt.Register();
    }
}
