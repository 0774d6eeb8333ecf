/*
 * Advances an angle by frame time and overwrites the object's whole local rotation with it.
 */
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Desktop;

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class Spinner : Component
{
    private float angle;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 30f;

    protected override void Update()
    {
        // The remainder wraps full turns: 350 plus 20 gives 10.
        angle = (angle + Speed * Clock.DeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad);
    }
}
