using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Desktop;

/// <summary>Builds the game the host runs.</summary>
public static class GameFactory
{
    public static IGame Create(LaunchOptions options) => new EmptyGame();

    /// <summary>An empty world, until the battle scene exists.</summary>
    private sealed class EmptyGame : IGame
    {
        public void Boot(World world)
        {
        }
    }
}
