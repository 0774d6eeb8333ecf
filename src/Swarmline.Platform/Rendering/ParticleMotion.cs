using System.Numerics;

namespace Swarmline.Platform.Rendering;

/// <summary>What ageing a particle reads and writes; its looks are kept apart so a step walks less memory.</summary>
internal struct ParticleMotion
{
    public Vector3 Position;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
}
