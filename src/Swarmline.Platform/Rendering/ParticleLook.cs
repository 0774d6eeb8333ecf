using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>A particle's birth looks, blended by age only when something draws it.</summary>
internal struct ParticleLook
{
    public float StartSize;

    public Color StartColor;
}
