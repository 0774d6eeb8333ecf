using Swarmline.Game.Config;
using Swarmline.Game.Content;
using Swarmline.Game.Services;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Game;

/// <summary>The game as the host runs it: registers what content needs, then loads the battle scene.</summary>
public sealed class SwarmlineGame : IGame
{
    public void Boot(World world)
    {
        ConfigKinds.Register(world.Resources);
        UiNumberTemplates.Register(world.Resources);
        AudioTemplates.Register(world.Resources);
        AudioManagerActivator.Activate();
        world.LoadScene(BattleScene.Build);
    }
}
