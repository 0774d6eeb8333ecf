namespace Swarmline.Platform.Rendering;

/// <summary>Where particles start and which way they fly, relative to the emitter's forward (+Z) axis.</summary>
public enum EmitterShape
{
    /// <summary>From the centre, straight forward.</summary>
    Point,

    /// <summary>From inside a sphere of the shape radius, outwards in every direction.</summary>
    Sphere,

    /// <summary>Like the sphere, only the forward half.</summary>
    Hemisphere,

    /// <summary>From a disc of the shape radius, spreading forward up to the cone angle.</summary>
    Cone,
}
