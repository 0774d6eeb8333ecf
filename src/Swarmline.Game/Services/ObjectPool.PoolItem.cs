using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

public sealed partial class ObjectPool
{
    /// <summary>One registered kind: its template, how many to make up front and where they wait.</summary>
    public sealed class PoolItem
    {
        public PoolObjectType Key = PoolObjectType.None;

        public Template? Prefab;

        /// <summary>Objects created when the pool is created.</summary>
        public int InitialSize = 10;

        /// <summary>Where idle objects of the kind wait; the pool's own object when none.</summary>
        public SceneObject? DefaultParent;
    }
}
