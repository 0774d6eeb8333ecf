namespace Swarmline.Platform.Rendering;

/// <summary>A particle's birth looks, blended by age only when something draws it.</summary>
internal struct ParticleLook
{
    public float StartSize;

    /// <summary>Number of its start colour among its emitter's <see cref="ParticleTints"/>.</summary>
    public int Tint;
}
