/*
 * Creates a headless backend without draw lists or a window backend set up from the options; a
 * stress run lifts the throttle just as --uncapped does, and the negative anti-aliasing option is
 * turned round.
 */
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Raylib;

namespace Swarmline.Desktop;

/// <summary>Picks the backend the command line asks for: a window unless --headless.</summary>
public static class BackendFactory
{
    public static IBackend Create(LaunchOptions options) => options.Headless
        ? new HeadlessBackend(drawLists: false)
        : new RaylibBackend(new RaylibBackendOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Unthrottled = options.Stress || options.Uncapped,
            FpsReport = options.FpsReport,
            RenderScale = options.RenderScale,
            AntiAlias = !options.NoAntiAlias,
        });
}
