namespace Swarmline.Platform.Rendering;

/// <summary>
/// What a particle step reads and writes of one emitter every frame, kept in one flat table for
/// all the emitters being simulated (and in the emitter itself while it is not).
/// </summary>
internal struct EmitterState
{
    /// <summary>Where the emitter's particles start in the simulation's buffer, unless <see cref="Parked"/>.</summary>
    public int Start;

    /// <summary>Most particles in flight at once.</summary>
    public int Capacity;

    /// <summary>Particles in flight.</summary>
    public int Count;

    public float CycleTime;

    public float RateAccumulator;

    public int BurstCursor;

    /// <summary>Cycle time of the burst at the cursor; infinite when the cycle has none left.</summary>
    public float NextBurst;

    /// <summary>Cycle time of the first burst; infinite when there is none.</summary>
    public float FirstBurst;

    /// <summary>Particles per second.</summary>
    public float Rate;

    /// <summary>Seconds of one cycle, at least a millisecond.</summary>
    public float Duration;

    /// <summary>Units/s² along Y: gravity times the emitter's modifier, negative pulling down.</summary>
    public float Fall;

    /// <summary>The particles are in the emitter's own buffer, not the simulation's (it is disabled, or emitted between steps).</summary>
    public bool Parked;

    public bool Playing;

    public bool Loop;

    public bool Unscaled;

    /// <summary>Aged or emitted since the particles handed to drawing were last blended.</summary>
    public bool BlendsStale;
}
