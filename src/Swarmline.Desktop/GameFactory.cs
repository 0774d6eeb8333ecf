using Swarmline.Game;
using Swarmline.Platform.Hosting;

namespace Swarmline.Desktop;

/// <summary>Builds the game the host runs.</summary>
public static class GameFactory
{
    public static IGame Create(LaunchOptions options) => options.Stress
        ? new StressScene()
        : options.Demo ? new StartScene() : new SwarmlineGame { QuickPlay = true, StartLevel = options.Level, StartWave = options.Wave, Lineup = options.Lineup };
}
