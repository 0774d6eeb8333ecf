namespace Swarmline.Platform.Rendering;

/// <summary>
/// Built-in meshes, centred on the origin: a unit cube, a sphere of diameter 1, a cylinder and a
/// capsule of height 2 and diameter 1, a cone of height 1 with a base of diameter 1, and a
/// 10 x 10 plane in XZ facing +Y.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
}
