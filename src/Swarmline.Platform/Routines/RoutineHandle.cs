namespace Swarmline.Platform.Routines;

/// <summary>A started routine. Stays valid after the routine ends (it then reads as not running).</summary>
public readonly struct RoutineHandle
{
    private readonly Routine? routine;
    private readonly int version;

    internal RoutineHandle(Routine routine)
    {
        this.routine = routine;
        version = routine.Version;
    }

    public bool IsRunning => routine is not null && routine.Version == version && routine.Active;

    public void Stop()
    {
        if (IsRunning)
        {
            routine!.Finish();
        }
    }

    internal Routine? Target => routine;

    internal int Version => version;
}
