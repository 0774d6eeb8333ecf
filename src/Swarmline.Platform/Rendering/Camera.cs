using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its transform's +Z, with +X to the right of the screen and
/// +Y up (a left-handed view, like the world). Matrices are System.Numerics, row vectors:
/// <c>clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix)</c>.
/// <list type="bullet">
/// <item><see cref="ViewMatrix"/> maps world to view space: the camera at the origin, +X right, +Y up, +Z the viewing direction (depth grows away from the camera).</item>
/// <item><see cref="ProjectionMatrix"/> maps view space to OpenGL clip space: x/w and y/w in -1..1 across the screen (+Y up),
/// z/w = -1 on the near plane and +1 on the far plane, w = view depth. OpenGL's normalised device space is itself left-handed
/// (+Z into the screen), so no axis flip is needed; the memory layout of a System.Numerics matrix read column-major is the
/// column-vector form, so the matrix uploads to a shader as it is.</item>
/// </list>
/// The aspect ratio comes from <see cref="World.Screen"/>; screen points are pixels with the origin at the lower left.
/// </summary>
public sealed class Camera : Component
{
    private const float MinSpan = 1e-4f;

    private Matrix4x4 view;
    private int viewVersion;
    private bool viewValid;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane, in world units.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane, in world units.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Colour the frame is cleared to before the scene is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Marks the scene's main camera; without one, the first enabled camera is main.</summary>
    public bool IsMain { get; set; }

    /// <summary>Main camera of the world running on this thread; null when it has no enabled camera.</summary>
    public static Camera? Main => World.CurrentOrNull is { } w ? MainOf(w) : null;

    /// <summary>The enabled camera marked main in <paramref name="world"/>, otherwise its first enabled camera.</summary>
    public static Camera? MainOf(World world) => world.Find<Registry>()?.Main;

    /// <summary>Screen width divided by height.</summary>
    public float Aspect => (float)World.Screen.Width / World.Screen.Height;

    public int PixelWidth => World.Screen.Width;

    public int PixelHeight => World.Screen.Height;

    /// <summary>World to view space (see the type's summary); the transform's scale is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            // Floating numbers and bars convert points every frame; invert only after the camera moved.
            var version = Transform.Version;
            if (version != viewVersion || !viewValid)
            {
                var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
                pose.Translation = Transform.Position;
                Matrix4x4.Invert(pose, out view);
                viewVersion = version;
                viewValid = true;
            }

            return view;
        }
    }

    /// <summary>View space to OpenGL clip space (see the type's summary).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var (near, far) = Planes();
            var f = 1f / MathF.Tan(FovRadians() * 0.5f);
            var span = far - near;
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (far + near) / span, 1f,
                0f, 0f, -2f * far * near / span, 0f);
        }
    }

    /// <summary><see cref="ViewMatrix"/> times <see cref="ProjectionMatrix"/>.</summary>
    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>
    /// Pixel position of a world point (origin lower left); Z is its depth along the viewing
    /// direction in world units, negative behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.Project(world);

    /// <summary>The conversion of <see cref="WorldToScreenPoint"/> as the camera and screen stand now, for converting many points.</summary>
    public ScreenProjection Projection => new(ViewMatrix, MathF.Tan(FovRadians() * 0.5f), Aspect, PixelWidth, PixelHeight);

    /// <summary>The world point at pixel (X, Y) and depth Z along the viewing direction; inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => Transform.Position + ViewDirection(screen.X, screen.Y) * screen.Z;

    /// <summary>The ray from the near plane through a pixel; its direction is normalised.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var through = ViewDirection(screen.X, screen.Y);
        var (near, _) = Planes();
        return new Ray(Transform.Position + through * near, through);
    }

    protected override void OnEnable() => World.GetOrCreate<Registry>().Add(this);

    protected override void OnDisable() => World.GetOrCreate<Registry>().Remove(this);

    /// <summary>World direction through a pixel, scaled so that its depth component is 1.</summary>
    private Vector3 ViewDirection(float x, float y)
    {
        var tan = MathF.Tan(FovRadians() * 0.5f);
        var ndcX = x / PixelWidth * 2f - 1f;
        var ndcY = y / PixelHeight * 2f - 1f;
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        return Vector3.Transform(local, Transform.Rotation);
    }

    private float FovRadians() => MathUtil.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad;

    private (float Near, float Far) Planes()
    {
        var near = MathF.Max(Near, MinSpan);
        return (near, MathF.Max(Far, near + MinSpan));
    }

    /// <summary>The enabled cameras of one world, in the order they were enabled.</summary>
    private sealed class Registry
    {
        private readonly List<Camera> cameras = new();

        internal Camera? Main
        {
            get
            {
                for (var i = 0; i < cameras.Count; i++)
                {
                    if (cameras[i].IsMain)
                    {
                        return cameras[i];
                    }
                }

                return cameras.Count > 0 ? cameras[0] : null;
            }
        }

        internal void Add(Camera camera) => cameras.Add(camera);

        internal void Remove(Camera camera) => cameras.Remove(camera);
    }
}
