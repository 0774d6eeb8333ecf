using System.Numerics;

namespace Swarmline.Platform.Rendering;

/// <summary>A shadow disc lying flat on the ground.</summary>
public readonly struct ShadowDraw
{
    public ShadowDraw(Vector3 center, float radius, float opacity)
    {
        Center = center;
        Radius = radius;
        Opacity = opacity;
    }

    /// <summary>World position of the disc's centre.</summary>
    public Vector3 Center { get; }

    /// <summary>World units.</summary>
    public float Radius { get; }

    /// <summary>0..1 darkness at the centre.</summary>
    public float Opacity { get; }
}
