using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>
/// Hands out short-lived objects by kind, first in first out, and takes them back. A kind grows by
/// one object whenever it runs dry and never shrinks; objects are never destroyed during play.
/// </summary>
public sealed partial class ObjectPool : Component
{
    /// <summary>The registration list; designer data, read when the pool wakes.</summary>
    public List<PoolItem> items = new();

    private readonly Dictionary<PoolObjectType, Queue<SceneObject>> pool = new();
    private readonly List<KeyValuePair<PoolObjectType, Template?>> prefabLookup = new();
    private readonly List<Poolable> poolables = new();
    private int i;

    // Grows whenever a kind is registered, so keys remembered on objects are looked up again.
    private int registrations;

    /// <summary>Every pooled object this pool created and that still exists, in creation order.</summary>
    public IReadOnlyList<Poolable> Poolables => poolables;

    /// <summary>Idle objects of <paramref name="key"/>; 0 for an unregistered kind.</summary>
    public int IdleCount(PoolObjectType key) => pool.TryGetValue(key, out var queue) ? queue.Count : 0;

    protected override void Awake()
    {
        for (var row = 0; row < items.Count; row++)
        {
            var item = items[row];
            pool[item.Key] = new Queue<SceneObject>();
            Register(item.Key, item.Prefab);
            for (var n = 0; n < item.InitialSize; n++)
            {
                CreateNewObject(item.Key);
            }
        }
    }

    /// <summary>An idle object of the kind, placed and (by default) activated; none for an unknown kind or an object without <see cref="Poolable"/>.</summary>
    /// <param name="rotation">The all-zero default stands for no rotation.</param>
    public Poolable? GetFromPool(PoolObjectType key, Vector3 position = default, Quaternion rotation = default, bool activate = true)
    {
        if (!pool.TryGetValue(key, out var queue))
        {
            Log.Error($"[Pool] No pool registered with key '{key}'");
            return null;
        }

        while (queue.Count > 0 && !queue.Peek().IsAlive)
        {
            queue.Dequeue();
        }

        if (queue.Count == 0)
        {
            CreateNewObject(key);
            if (queue.Count == 0)
            {
                return null;
            }
        }

        var o = queue.Dequeue();
        o.Transform.Position = position;
        o.Transform.Rotation = rotation == default ? Quaternion.Identity : rotation;
        var poolable = o.GetComponent<Poolable>();
        if (poolable is not null)
        {
            poolable.InPool = false;
        }

        if (activate)
        {
            o.SetActive(true);
        }

        poolable?.OnTakenFromPool();
        return poolable;
    }

    /// <summary>Takes an object back: deactivated, under its default parent, at the end of its kind's queue.</summary>
    public void BackToPool(Poolable poolable)
    {
        if (poolable.OriginPool != this)
        {
            Log.Warning("[Pool] Trying to return object to wrong pool.");
            World.Destroy(poolable.SceneObject);
            return;
        }

        if (poolable.InPool)
        {
            return;
        }

        var o = poolable.SceneObject;
        o.Transform.SetParent(poolable.DefaultParent?.Transform ?? Transform);
        o.SetActive(false);
        poolable.OnReturnedToPool();
        if (!KeyOf(poolable, out var key))
        {
            Log.Warning("[Pool] Could not find key for object: " + o.Name);
            return;
        }

        pool[key].Enqueue(o);
        poolable.InPool = true;
    }

    /// <summary>Brings back every object that is out, in creation order; idle ones stay where they are.</summary>
    public void BackEverythingToPool()
    {
        var kept = 0;
        for (var n = 0; n < poolables.Count; n++)
        {
            var poolable = poolables[n];
            if (!poolable.IsAlive)
            {
                continue;
            }

            poolables[kept++] = poolable;
            poolable.ReturnToPool();
        }

        poolables.RemoveRange(kept, poolables.Count - kept);
    }

    /// <summary>Makes one more idle object of the kind; none when the kind has no template.</summary>
    public SceneObject? CreateNewObject(PoolObjectType key)
    {
        var prefab = FindPrefab(key);
        if (prefab is null)
        {
            Log.Error($"[Pool] No prefab registered with key '{key}'");
            return null;
        }

        var parent = FindDefaultParent(key) ?? SceneObject;
        var o = World.Instantiate(prefab, parent.Transform.Position, parent.Transform.Rotation, parent);
        o.SetActive(false);
        var poolable = o.GetComponent<Poolable>();
        if (poolable is not null)
        {
            poolable.OriginPool = this;
            poolable.DefaultParent = parent;
            poolables.Add(poolable);
        }

        o.Name += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        i++;
        pool[key].Enqueue(o);
        if (poolable is not null)
        {
            poolable.InPool = true;
        }

        return o;
    }

    private void Register(PoolObjectType key, Template? prefab)
    {
        registrations++;
        for (var n = 0; n < prefabLookup.Count; n++)
        {
            if (prefabLookup[n].Key == key)
            {
                prefabLookup[n] = new KeyValuePair<PoolObjectType, Template?>(key, prefab);
                return;
            }
        }

        prefabLookup.Add(new KeyValuePair<PoolObjectType, Template?>(key, prefab));
    }

    private Template? FindPrefab(PoolObjectType key)
    {
        for (var n = 0; n < prefabLookup.Count; n++)
        {
            if (prefabLookup[n].Key == key)
            {
                return prefabLookup[n].Value;
            }
        }

        return null;
    }

    private SceneObject? FindDefaultParent(PoolObjectType key)
    {
        for (var n = 0; n < items.Count; n++)
        {
            if (items[n].Key == key)
            {
                return items[n].DefaultParent;
            }
        }

        return null;
    }

    /// <summary>The object's kind by its name, remembered on it while the name and the registrations stay the same.</summary>
    private bool KeyOf(Poolable poolable, out PoolObjectType key)
    {
        var name = poolable.SceneObject.Name;
        if (ReferenceEquals(poolable.KeyName, name) && poolable.KeyRegistrations == registrations)
        {
            key = poolable.Key;
            return true;
        }

        if (!TryFindKey(name, out key))
        {
            return false;
        }

        poolable.KeyName = name;
        poolable.Key = key;
        poolable.KeyRegistrations = registrations;
        return true;
    }

    /// <summary>The first registered kind whose template name begins the object's name (objects are named after their template plus a counter).</summary>
    private bool TryFindKey(string objectName, out PoolObjectType key)
    {
        for (var n = 0; n < prefabLookup.Count; n++)
        {
            var prefab = prefabLookup[n].Value;
            if (prefab is not null && objectName.StartsWith(prefab.Name, System.StringComparison.Ordinal))
            {
                key = prefabLookup[n].Key;
                return true;
            }
        }

        key = PoolObjectType.None;
        return false;
    }
}
