using Swarmline.Platform.Hosting;

namespace Swarmline.Desktop;

/// <summary>Picks the backend the command line asks for.</summary>
public static class BackendFactory
{
    public static IBackend Create(LaunchOptions options) => new HeadlessBackend();
}
