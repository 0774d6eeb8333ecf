using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Frames the field for the window's shape. A narrow window widens the vertical field of view
/// until <see cref="keepInView"/> (and its mirror across the lane) is on screen; a wide window
/// keeps <see cref="baseFieldOfView"/>. Then, where the interface's bottom band (the hand) would
/// cover <see cref="keepAbove"/>, the camera tilts down just enough to show it above the band.
/// Refitted whenever the window or the interface scale changes.
/// </summary>
public sealed class CameraFit : Component
{
    /// <summary>Vertical field of view, in degrees, of a window wide enough.</summary>
    public float baseFieldOfView = 50f;

    /// <summary>A world point at the side of the field that must stay in view, such as the outer edge of the station's guns.</summary>
    public Vector3 keepInView;

    /// <summary>Share of the half width left free beyond <see cref="keepInView"/>.</summary>
    public float margin = 0.04f;

    /// <summary>A world point that must show above the bottom band, such as the front of the station.</summary>
    public Vector3 keepAbove;

    /// <summary>Height of the bottom band, in the canvas's reference units.</summary>
    public float reservedBottom;

    /// <summary>The interface whose scale turns <see cref="reservedBottom"/> into pixels.</summary>
    public Canvas? canvas;

    private Camera? lens;
    private Vector3 lookDirection;
    private int fittedVersion = -1;
    private float fittedScale = -1f;

    protected override void Awake()
    {
        lens = GetComponent<Camera>();
        lookDirection = Transform.Forward;
        Fit();
    }

    protected override void Update()
    {
        if (World.Screen.Version != fittedVersion || (canvas is not null && canvas.ScaleFactor != fittedScale))
        {
            Fit();
        }
    }

    private void Fit()
    {
        fittedVersion = World.Screen.Version;
        fittedScale = canvas?.ScaleFactor ?? 0f;
        if (lens is null)
        {
            return;
        }

        Transform.LookAt(Transform.Position + lookDirection);
        lens.FieldOfView = MathF.Max(baseFieldOfView, FieldOfViewFor(keepInView));
        Tilt();
    }

    private float FieldOfViewFor(Vector3 point)
    {
        var to = point - Transform.Position;
        var depth = Vector3.Dot(to, Transform.Forward);
        if (depth <= 0f)
        {
            return 0f;
        }

        var tanHalfWidth = MathF.Abs(Vector3.Dot(to, Transform.Right)) / depth * (1f + margin);
        var tanHalfHeight = tanHalfWidth / MathF.Max(lens!.Aspect, 1e-3f);
        return 2f * MathF.Atan(tanHalfHeight) * MathUtil.Rad2Deg;
    }

    private void Tilt()
    {
        var height = World.Screen.Height;
        if (canvas is null || reservedBottom <= 0f || height <= 0)
        {
            return;
        }

        var band = MathUtil.Clamp01(reservedBottom * canvas.ScaleFactor / height);
        var to = keepAbove - Transform.Position;
        var forward = Transform.Forward;
        var up = Transform.Up;
        var below = MathF.Atan2(-Vector3.Dot(to, up), Vector3.Dot(to, forward));
        var tanHalf = MathF.Tan(lens!.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var allowed = MathF.Atan((1f - 2f * band) * tanHalf);
        var tilt = below - allowed;
        if (tilt > 0f)
        {
            Transform.LookAt(Transform.Position + forward * MathF.Cos(tilt) - up * MathF.Sin(tilt));
        }
    }
}
