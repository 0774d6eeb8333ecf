/*
 * Turns the arguments into options, then leaves by one of four ways: code 2 on a parse error, 0
 * after help, the balance command's code, or the game run's result.
 */
using System;
using Swarmline.Desktop;
using Swarmline.Platform.Hosting;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"error: {error}\n{LaunchOptions.Usage}\nrun with --help for what each option does");
    return 2;
}

if (options.ShowHelp)
{
    Console.Write(LaunchOptions.Help);
    return 0;
}

if (options.BalanceReport is not null)
{
    return BalanceCommand.Run(options);
}

using var host = new GameHost(BackendFactory.Create(options), new HostOptions
{
    DataDir = options.DataDir,
    Seed = options.Seed ?? Environment.TickCount,
    Frames = options.Frames,
    ScreenshotPath = options.ScreenshotPath,
});
// Declared after the host, so disposed before it.
using var signals = QuitSignals.Register(host);
host.Boot(GameFactory.Create(options));
return host.Run();
