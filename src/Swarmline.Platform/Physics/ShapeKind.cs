namespace Swarmline.Platform.Physics;

/// <summary>How a collider's world shape is stored: a point or a segment with a radius, or an oriented box.</summary>
internal enum ShapeKind
{
    Rounded,
    Box,
}
