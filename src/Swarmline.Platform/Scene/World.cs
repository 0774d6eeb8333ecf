using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Input;
using Swarmline.Platform.IO;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Timing;

namespace Swarmline.Platform.Scene;

/// <summary>
/// One running game: its objects, clock, input, log, random source, data folder, resources and
/// engine systems. The host makes it <see cref="Current"/> on its thread, so static game APIs
/// reach the right world and several worlds (tests) can run side by side.
/// </summary>
public sealed partial class World
{
    [ThreadStatic]
    private static World? current;

    // Reading a thread-local costs a runtime call, and game code reaches its managers hundreds of
    // times a frame. While the process has only ever made one world (the game), that world is
    // kept in a plain static as well; a second world switches the shortcut off for good.
    private static readonly object SoleLock = new();
    private static int made;
    private static World? sole;

    // Roots in the order they became roots. One that stops being a root leaves a hole (its place is
    // kept on the object), closed up when the holes grow many or the list is read from outside.
    private readonly List<SceneObject> roots = new();
    private int rootHoles;
    private readonly ComponentList updates = new(late: false);
    private readonly ComponentList lateUpdates = new(late: true);
    private readonly List<Component> startQueue = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<IWorldSystem>[] systems;
    private readonly SlotTable services = new();
    private readonly SlotTable singletons = new();
    private long nextId;

    public World(int seed, DataFolder data)
    {
        lock (SoleLock)
        {
            made++;
            sole = null;
        }

        Random = new RandomSource(seed);
        Data = data;
        Routines = new RoutineScheduler(Clock);
        Resources = new ResourceStore();
        var stages = Enum.GetValues<FrameStage>().Length;
        systems = new List<IWorldSystem>[stages];
        for (var i = 0; i < stages; i++)
        {
            systems[i] = new List<IWorldSystem>();
        }
    }

    /// <summary>The world running on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static World? CurrentOrNull => current;

    /// <summary>
    /// The world whose scene runs on this thread, for scene-wide managers: without the thread-local
    /// look-up while the process has only one world (a thread that never ran it then reaches it too).
    /// </summary>
    internal static World? SceneWorld => sole ?? current;

    public GameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public LogHub Log { get; } = new();

    public RandomSource Random { get; }

    public DataFolder Data { get; }

    public ResourceStore Resources { get; }

    public Screen Screen { get; } = new();

    internal RoutineScheduler Routines { get; }

    /// <summary>Transforms with colliders that changed since physics last brought its index up to date.</summary>
    internal List<Transform> MovedTransforms { get; } = new();

    /// <summary>Grows with every change of any transform's pose or parent; a matrix checked since is still current.</summary>
    internal long TransformChanges;

    /// <summary>Rethrow exceptions of hooks and routines instead of logging them (tests).</summary>
    public bool RethrowExceptions
    {
        get => Routines.RethrowExceptions;
        set => Routines.RethrowExceptions = value;
    }

    /// <summary>Makes idle routines until <paramref name="count"/> exist, so a busy scene reaches its peak without making any.</summary>
    public void ReserveRoutines(int count) => Routines.Reserve(count);

    /// <summary>Objects in the scene at the root of their hierarchy, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            CloseRootHoles();
            return roots;
        }
    }

    /// <summary>Game code asked the application to end; the host stops after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void MakeCurrent()
    {
        current = this;
        if (sole != this && made == 1)
        {
            lock (SoleLock)
            {
                if (made == 1)
                {
                    sole = this;
                }
            }
        }
    }

    /// <summary>Ends the application after the current frame, saving as on any quit.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>A per-world instance of <typeparamref name="T"/>, created on first use.</summary>
    public T GetOrCreate<T>() where T : class, new()
    {
        var s = services.Get<T>();
        if (s is null)
        {
            s = new T();
            services.Set(s);
            if (s is IWorldSystem system)
            {
                AddSystem(system);
            }
        }

        return s;
    }

    /// <summary>The per-world instance of <typeparamref name="T"/> if one was created.</summary>
    public T? Find<T>() where T : class => services.Get<T>();

    /// <summary>Replaces the per-world instance (tests and start-up resets).</summary>
    public void Set<T>(T? value) where T : class => services.Set(value);

    internal T? GetSingleton<T>() where T : class => singletons.Get<T>();

    internal void SetSingleton<T>(T? value) where T : class => singletons.Set(value);

    public void AddSystem(IWorldSystem system)
    {
        var list = systems[(int)system.Stage];
        var i = 0;
        while (i < list.Count && list[i].Order <= system.Order)
        {
            i++;
        }

        list.Insert(i, system);
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name, ++nextId);
        if (parent is null)
        {
            AddRoot(o);
        }
        else
        {
            o.Transform.SetParentSilently(parent.Transform);
        }

        RefreshActivation(o, ParentActive(o));
        return o;
    }

    /// <summary>Builds a fresh hierarchy from <paramref name="template"/>, named after it. Awake and OnEnable run once the whole hierarchy is built.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var o = new SceneObject(this, template.Name, ++nextId) { Building = true };
        if (parent is null)
        {
            AddRoot(o);
        }
        else
        {
            o.Transform.SetParentSilently(parent.Transform);
        }

        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        try
        {
            template.Build(o);
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Diagnostics.Log.Error($"[Resources] Template {template.Path} failed to build: {e.Message}");
        }

        o.Building = false;
        RefreshActivation(o, ParentActive(o));
        return o;
    }

    public SceneObject Instantiate(Template template, SceneObject? parent = null) =>
        Instantiate(template, parent?.Transform.Position ?? Vector3.Zero, parent?.Transform.Rotation ?? Quaternion.Identity, parent);

    /// <summary>Instantiates the template registered at <paramref name="path"/>; null (and a log line) when none is.</summary>
    public SceneObject? Instantiate(string path, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var t = Resources.Template(path);
        return t is null ? null : Instantiate(t, position, rotation, parent);
    }

    /// <summary>Removes every root not marked to survive, then builds the new scene.</summary>
    public void LoadScene(Action<World> build)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i] is { DontDestroyOnLoad: false })
            {
                Destroy(roots[i]);
            }
        }

        build(this);
    }

    /// <summary>First active component of a type in the scene; a scan, not for per-frame use.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] is not { IsAlive: true })
            {
                continue;
            }

            var found = roots[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] is { IsAlive: true })
            {
                roots[i].GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>Destroys an object and its children at the end of the frame; they read as gone at once.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o is null || !o.IsAlive)
        {
            return;
        }

        MarkDead(o);
        destroyQueue.Add(o);
    }

    public void Destroy(Component? c)
    {
        if (c is null || c.Destroyed)
        {
            return;
        }

        c.Destroyed = true;
        Routines.OwnerLeft(c.SceneObject);
        componentDestroyQueue.Add(c);
    }

    private void AddRoot(SceneObject o)
    {
        o.RootIndex = roots.Count;
        roots.Add(o);
    }

    private void RemoveRoot(SceneObject o)
    {
        if (o.RootIndex < 0)
        {
            return;
        }

        roots[o.RootIndex] = null!;
        o.RootIndex = -1;
        rootHoles++;
    }

    private void CloseRootHoles()
    {
        if (rootHoles == 0)
        {
            return;
        }

        var w = 0;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] is { } o)
            {
                o.RootIndex = w;
                roots[w++] = o;
            }
        }

        roots.RemoveRange(w, roots.Count - w);
        rootHoles = 0;
    }

    private void MarkDead(SceneObject o)
    {
        o.IsAlive = false;
        o.ActivationEpoch++;
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            comps[i].ObjectDead = true;
        }

        Routines.OwnerLeft(o);
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            MarkDead(o.Transform.GetChild(i).SceneObject);
        }
    }

    private static bool ParentActive(SceneObject o) => o.Transform.Parent is null || o.Transform.Parent.SceneObject.ActiveInHierarchy;
}
