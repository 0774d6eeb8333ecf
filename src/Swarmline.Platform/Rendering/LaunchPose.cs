using System.Numerics;

namespace Swarmline.Platform.Rendering;

/// <summary>Where an emitter stands as its particles launch, in the form its shape needs.</summary>
internal struct LaunchPose
{
    /// <summary>Simulation space of a shaped emitter's particles.</summary>
    public Matrix4x4 ToWorld;

    /// <summary>Turn of a shaped emitter's particles.</summary>
    public Quaternion Rotation;

    /// <summary>Where a point emitter's particles start.</summary>
    public Vector3 PointPosition;

    /// <summary>Which way a point emitter's particles fly.</summary>
    public Vector3 PointDirection;
}
