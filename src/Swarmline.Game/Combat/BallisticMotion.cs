using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>Launched once along its start direction at a computed speed; gravity does the rest.</summary>
public sealed class BallisticMotion : IMotionStrategy
{
    /// <summary>Launch speed in world units per second; 0 until computed.</summary>
    public float velocityMult;

    public RigidBody? body;

    public bool launched;

    /// <summary>Unit launch direction.</summary>
    public System.Numerics.Vector3 startForward;

    public void Tick(Transform transform)
    {
        if (launched || velocityMult == 0f || body is null)
        {
            return;
        }

        body.Velocity = startForward * velocityMult;
        launched = true;
    }
}
