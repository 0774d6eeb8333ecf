using System.Collections;
using System.Collections.Generic;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Timing;

namespace Swarmline.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. The world calls, in this order:
/// Awake (the first time the object is active in the hierarchy, for an active object its creation),
/// OnEnable (each time it becomes enabled and active), Start (once, before the first Update),
/// Update, LateUpdate (every frame while enabled and active), OnDisable, OnDestroy (at the end of
/// the frame in which it was destroyed). Only types that override Update or LateUpdate join the
/// per-frame lists. Routines of a component stop when its object is deactivated or destroyed.
/// OnTriggerEnter comes in the physics step, between Update and LateUpdate.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject sceneObject = null!;

    // Kept beside the object: game code reads the transform and the clock all the time, and this
    // saves the hop through the object.
    private Transform transform = null!;
    private World world = null!;

    public SceneObject SceneObject
    {
        get => sceneObject;
        internal set
        {
            sceneObject = value;
            transform = value.Transform;
            world = value.World;
        }
    }

    public Transform Transform => transform;

    public World World => world;

    public GameClock Clock => world.Clock;

    public string Name => SceneObject.Name;

    /// <summary>False once destroyed (or its object destroyed), at once, before the end of the frame.</summary>
    public bool IsAlive => !Destroyed && !ObjectDead;

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (value)
            {
                World.TryEnable(this);
            }
            else
            {
                World.TryDisable(this);
            }
        }
    }

    internal long Id { get; set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Its object was destroyed: a copy of the object's flag the per-frame loops read without visiting the object.</summary>
    internal bool ObjectDead { get; set; }

    internal bool InUpdateList { get; set; }

    internal bool InLateUpdateList { get; set; }

    internal bool InStartList { get; set; }

    /// <summary>Its Update is stepped over (<see cref="PauseUpdates"/>).</summary>
    internal bool UpdatesPaused { get; private set; }

    internal ComponentHooks.Hook Hooks { get; set; }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>In the physics step, once per contact: a trigger collider of this object started touching <paramref name="other"/>.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void InvokeApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void InvokeApplicationQuit() => OnApplicationQuit();

    /// <summary>Runs before Awake, when the component is added; singletons register here.</summary>
    internal virtual void OnCreated()
    {
    }

    /// <summary>Runs after OnDestroy.</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <summary>
    /// Steps this component's Update over until <see cref="ResumeUpdates"/>, for one whose Update
    /// has nothing to do for a while: the per-frame pass then does not visit it at all. It keeps its
    /// place, so once resumed it runs in the same order as before, this very frame if its turn has
    /// not come yet. LateUpdate, routines and every other hook go on as usual.
    /// </summary>
    protected void PauseUpdates()
    {
        if (!UpdatesPaused)
        {
            UpdatesPaused = true;
            world.SetUpdatesPaused(this);
        }
    }

    /// <summary>Brings Update back after <see cref="PauseUpdates"/>.</summary>
    protected void ResumeUpdates()
    {
        if (UpdatesPaused)
        {
            UpdatesPaused = false;
            world.SetUpdatesPaused(this);
        }
    }

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren(results, includeInactive);

    public override string ToString() => $"{SceneObject.Name} ({GetType().Name})";
}
