using System;

namespace Swarmline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A collider with its creation number, sorted as a value: no reference stores to check while it moves.</summary>
    private readonly record struct ByCreation(long Id, Collider Collider)
    {
        // A cached comparison: a comparer struct would be boxed by the span sort on every call.
        public static readonly Comparison<ByCreation> Order = static (a, b) => a.Id.CompareTo(b.Id);
    }
}
