using System.Collections.Generic;
using Swarmline.Platform.Routines;

namespace Swarmline.Platform.Scene;

/// <summary>A node of the scene: a transform, a layer, an active flag and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private int layer;

    internal SceneObject(World world, string name, long id)
    {
        World = world;
        Name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>Physics and drawing layer, 0..31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }

            layer = value is >= 0 and < 32 ? value : 0;
            World.OnLayerChanged(this);
        }
    }

    public bool ActiveSelf { get; internal set; } = true;

    /// <summary>Active itself and all its parents active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>False at once after destroy; the object leaves the scene at the end of the frame.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Survives <see cref="World.LoadScene"/>; meaningful on root objects.</summary>
    public bool DontDestroyOnLoad { get; set; }

    /// <summary>Free slot for the game (an optional tag text).</summary>
    public string Tag { get; set; } = string.Empty;

    internal long Id { get; }

    /// <summary>Grows when the object is deactivated or destroyed; routines started before stop.</summary>
    internal int ActivationEpoch { get; set; }

    internal bool Building { get; set; }

    /// <summary>Place among the world's roots while it is one, else -1.</summary>
    internal int RootIndex { get; set; } = -1;

    /// <summary>First of the running routines its components started (linked through the routines).</summary>
    internal Routine? FirstRoutine { get; set; }

    /// <summary>Its activation changed and its hooks have not run yet.</summary>
    internal bool ActivationPending { get; set; }

    internal IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    public void SetActive(bool value) => World.SetActive(this, value);

    public T AddComponent<T>() where T : Component, new() => World.AddComponent(this, new T());

    public T AddComponent<T>(T component) where T : Component => World.AddComponent(this, component);

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].Destroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Child by name, depth first; null when absent.</summary>
    public SceneObject? FindChild(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
