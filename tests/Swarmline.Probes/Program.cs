using System;
using System.Globalization;
using Swarmline.Probes;

// Long probe runs of the game, kept out of the test suite. Each prints its figures and exits
// non-zero when something broke.
//   pointer [events] [seed]   random pointer events with the invariants checked every frame
//   levels [count]            the built-in player headless; managed heap every 50 levels
//   kills [rounds]            a saving child killed with SIGKILL; data and data.bak checked
//   signals                   SIGINT, SIGTERM and SIGHUP end the desktop build with a save
var mode = args.Length > 0 ? args[0] : "";
long Arg(int i, long fallback) => args.Length > i ? long.Parse(args[i], CultureInfo.InvariantCulture) : fallback;
return mode switch
{
    "pointer" => PointerProbe.Run(Arg(1, 100_000), (int)Arg(2, 1)),
    "levels" => HeapProbe.Run((int)Arg(1, 300)),
    "kills" => KillProbe.Run((int)Arg(1, 300), (int)Arg(2, 1)),
    "save-child" => KillProbe.Child(args.Length > 1 ? args[1] : "."),
    "signals" => SignalProbe.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Swarmline.Probes pointer [events] [seed] | levels [count] | kills [rounds] [seed] | signals");
    return 2;
}
