using System;
using System.Numerics;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// A camera's world-to-pixel conversion with its constants (view matrix, half-angle tangent,
/// aspect, screen size) taken once, for a caller converting many points in one frame.
/// </summary>
public readonly struct ScreenProjection
{
    private const float MinSpan = 1e-4f;

    private readonly Matrix4x4 view;
    private readonly float tan;
    private readonly float aspect;
    private readonly int width;
    private readonly int height;

    public ScreenProjection(Matrix4x4 view, float tan, float aspect, int width, int height)
    {
        this.view = view;
        this.tan = tan;
        this.aspect = aspect;
        this.width = width;
        this.height = height;
    }

    /// <summary>Pixel position of a world point (origin lower left); Z is its depth along the viewing direction, negative behind the camera.</summary>
    public Vector3 Project(Vector3 world)
    {
        var local = Vector3.Transform(world, view);
        var depth = local.Z;
        var w = MathF.Abs(depth) < MinSpan ? MinSpan : depth;
        var ndcX = local.X / (w * tan * aspect);
        var ndcY = local.Y / (w * tan);
        return new Vector3((ndcX + 1f) * 0.5f * width, (ndcY + 1f) * 0.5f * height, depth);
    }
}
