using System;
using System.Runtime.InteropServices;
using Swarmline.Platform.Hosting;

namespace Swarmline.Desktop;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP end the game through its normal quit path (the frame loop stops,
/// quit is announced and the progress saved) instead of killing the process on the spot.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    private QuitSignals(GameHost host)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            host.Quit();
        }

        registrations = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit),
        };
    }

    public static QuitSignals Register(GameHost host) => new(host);

    public void Dispose()
    {
        for (var i = 0; i < registrations.Length; i++)
        {
            registrations[i].Dispose();
        }
    }
}
