using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>How an emitter launches its particles; read only when it emits.</summary>
internal struct SpawnSettings
{
    public EmitterShape Shape;

    /// <summary>World units.</summary>
    public float Radius;

    /// <summary>Degrees off the forward axis, for the cone.</summary>
    public float ConeAngle;

    public float SizeMin;

    public float SizeMax;

    public float SpeedMin;

    public float SpeedMax;

    public float LifetimeMin;

    public float LifetimeMax;

    public Color StartColor;

    /// <summary>Number of <see cref="StartColor"/> among the emitter's <see cref="ParticleTints"/>.</summary>
    public int Tint;

    public bool WorldSpace;
}
