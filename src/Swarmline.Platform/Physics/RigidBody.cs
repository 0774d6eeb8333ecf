using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Physics;

/// <summary>
/// Moves its object by a velocity under gravity (see <see cref="PhysicsWorld.Gravity"/>) in the
/// physics step, on game time. Bodies do not collide with anything; contacts come from triggers.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private Vector3 pendingAcceleration;
    private PhysicsWorld? registered;

    /// <summary>Metres per second in world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Kilograms; at least a gram.</summary>
    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(0.001f, value);
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by code: the physics step leaves it alone and forces are dropped.</summary>
    public bool IsKinematic { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>One step of constant acceleration, integrated exactly so that flights follow the ballistic formula.</summary>
    internal void Integrate(Vector3 gravity, float dt)
    {
        if (IsKinematic)
        {
            pendingAcceleration = Vector3.Zero;
            return;
        }

        if (dt <= 0f)
        {
            return;
        }

        var a = pendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
        pendingAcceleration = Vector3.Zero;
        var v = Velocity;
        Transform.Position += v * dt + a * (0.5f * dt * dt);
        Velocity = v + a * dt;
    }

    protected override void OnEnable()
    {
        registered = World.GetOrCreate<PhysicsWorld>();
        registered.AddBody(this);
    }

    protected override void OnDisable()
    {
        registered?.RemoveBody(this);
        registered = null;
    }
}
