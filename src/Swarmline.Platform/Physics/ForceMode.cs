namespace Swarmline.Platform.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting over the next physics step (divided by the mass).</summary>
    Force,

    /// <summary>Metres per second squared over the next physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds, changing the velocity at once (divided by the mass).</summary>
    Impulse,

    /// <summary>Metres per second added to the velocity at once.</summary>
    VelocityChange,
}
