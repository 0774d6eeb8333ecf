namespace Swarmline.Game.Enemies;

/// <summary>
/// The latest enemies of a world that were deactivated or destroyed, numbered in order, so a
/// turret that remembers enemies looks only at those that left since it last looked.
/// </summary>
internal sealed class SwarmDepartures
{
    // A reader further behind than this looks at everything it remembers instead.
    private const int Room = 256;

    private readonly EnemyCore?[] latest = new EnemyCore?[Room];

    /// <summary>Departures so far; the next one gets this number.</summary>
    public long Count { get; private set; }

    public void Add(EnemyCore enemy)
    {
        latest[Count % Room] = enemy;
        Count++;
    }

    /// <summary>Whether every departure from number <paramref name="from"/> on is still kept.</summary>
    public bool Keeps(long from) => Count - from <= Room;

    /// <summary>Departure number <paramref name="n"/>, which <see cref="Keeps"/> must cover.</summary>
    public EnemyCore? this[long n] => latest[n % Room];
}
