using System;
using System.Numerics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>What one camera sees this frame: its six frustum planes, for skipping what lies outside, and the scale from world size to screen pixels, for picking coarse meshes.</summary>
internal readonly struct ViewVolume
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly float pixelsPerUnitAtDepthOne;

    /// <param name="pixelHeight">Height of the picture drawn into, which is below the window's when the scene is drawn at a lower resolution.</param>
    public ViewVolume(Camera camera, int pixelHeight)
    {
        var m = camera.ViewProjectionMatrix;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Plane(c4 + c1);
        right = Plane(c4 - c1);
        bottom = Plane(c4 + c2);
        top = Plane(c4 - c2);
        near = Plane(c4 + c3);
        far = Plane(c4 - c3);
        eye = camera.Transform.Position;
        forward = camera.Transform.Forward;
        var tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * (MathF.PI / 360f));
        pixelsPerUnitAtDepthOne = pixelHeight / (2f * tan);
    }

    /// <summary>Whether any of a sphere may be on screen.</summary>
    public bool Sees(Vector3 centre, float radius) =>
        Distance(left, centre) >= -radius && Distance(right, centre) >= -radius
        && Distance(bottom, centre) >= -radius && Distance(top, centre) >= -radius
        && Distance(near, centre) >= -radius && Distance(far, centre) >= -radius;

    /// <summary>Approximate height in pixels of a sphere's diameter on screen.</summary>
    public float PixelSize(Vector3 centre, float radius)
    {
        var depth = MathF.Max(Vector3.Dot(centre - eye, forward), 1e-3f);
        return 2f * radius * pixelsPerUnitAtDepthOne / depth;
    }

    private static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Plane(Vector4 p)
    {
        var length = new Vector3(p.X, p.Y, p.Z).Length();
        return length > 0f ? p / length : p;
    }
}
