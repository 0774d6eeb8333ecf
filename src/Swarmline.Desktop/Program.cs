using System;
using Swarmline.Desktop;
using Swarmline.Platform.Hosting;

var options = LaunchOptions.Parse(args, out var error);
if (options is null || options.ShowHelp)
{
    Console.Error.WriteLine(error is null ? LaunchOptions.Usage : $"{error}\n{LaunchOptions.Usage}");
    return options is null ? 2 : 0;
}

using var host = new GameHost(BackendFactory.Create(options), new HostOptions
{
    DataDir = options.DataDir,
    Seed = options.Seed ?? Environment.TickCount,
    Frames = options.Frames,
    ScreenshotPath = options.ScreenshotPath,
});
using var signals = QuitSignals.Register(host);
host.Boot(GameFactory.Create(options));
return host.Run();
