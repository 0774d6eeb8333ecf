/*
 * Awake subscribes Spin to the parent turret's OnShoot; each shot stores a start and an end
 * rotation, and Update slerps between them on game time until elapsed reaches duration.
 */
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>Spins a barrel part 45 degrees about its axis at every attack of its turret, over the reload time.</summary>
public sealed class MachinegunBarrel : Component
{
    /// <summary>Degrees per attack.</summary>
    public const float StepDegrees = 45f;

    private ShootingTurretBase? turret;
    private System.Action? spin;
    private Quaternion from;
    private Quaternion to;
    private float elapsed;
    private float duration;

    protected override void Awake()
    {
        turret = GetComponentInParent<ShootingTurretBase>();
        if (turret is not null)
        {
            turret.OnShoot += spin ??= Spin;
        }
    }

    protected override void Update()
    {
        if (elapsed >= duration)
        {
            return;
        }

        elapsed += Clock.DeltaTime;
        Transform.LocalRotation = Quaternion.Slerp(from, to, MathUtil.Clamp01(elapsed / duration));
    }

    private void Spin()
    {
        var z = Transform.LocalEulerAngles.Z;
        from = Transform.LocalRotation;
        // Counted from the current angle, so a shot arriving mid-turn at 20 degrees heads for 65;
        // X and Y become zero.
        to = MathUtil.Euler(0f, 0f, z + StepDegrees);
        elapsed = 0f;
        duration = turret?.fireRatio ?? 0f;
        // Update returns at once when the duration is zero, so the barrel has to jump to its
        // target here.
        if (duration <= 0f)
        {
            Transform.LocalRotation = to;
        }
    }
}
