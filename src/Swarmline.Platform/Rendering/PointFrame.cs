using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// What a point emitter's last launch stood on: its parent, and the turn of both with the forward
/// it gave. A trail keeps its place on a shot that flies straight, so most launches find the same
/// turn and reuse the forward instead of turning the axis again.
/// </summary>
internal struct PointFrame
{
    public Transform? Parent;

    /// <summary>The parent's world rotation, unless <see cref="Parent"/> is none.</summary>
    public Quaternion ParentRotation;

    public Quaternion LocalRotation;

    /// <summary>The world forward those two give; good while <see cref="Known"/>.</summary>
    public Vector3 Forward;

    public bool Known;
}
