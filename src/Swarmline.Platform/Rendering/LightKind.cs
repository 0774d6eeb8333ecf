namespace Swarmline.Platform.Rendering;

public enum LightKind
{
    /// <summary>Parallel light along the object's forward (+Z) axis, like the sun.</summary>
    Directional,

    /// <summary>Light from everywhere, lifting the shadowed sides.</summary>
    Ambient,
}
