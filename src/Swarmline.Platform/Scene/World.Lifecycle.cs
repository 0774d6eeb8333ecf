/*
 * Carries components and objects from creation to removal and calls their hooks on the way. A
 * change of activation or parent goes through RefreshActivation, which flags the subtree and then
 * reaches Activate or Deactivate for its components. TryEnable puts a component that goes live in
 * the update lists and the start queue, and the update loops pass over it until RunStarts has
 * marked it started. Destroying only flags and queues, so FlushDestroyed must run to call the last
 * hooks and unlink what was queued. Hooks may call back into these methods, so state flags are set
 * before the hook that could re-enter.
 */
using System;

namespace Swarmline.Platform.Scene;

public sealed partial class World
{
    /// <summary>Raised when an object changes layer (physics re-files its colliders).</summary>
    public event Action<SceneObject>? LayerChanged;

    /// <summary>
    /// On an active object Awake and OnEnable run before this returns. While a template is still
    /// building the object only OnCreated runs, and the RefreshActivation at the end of Instantiate
    /// does the rest.
    /// </summary>
    internal T AddComponent<T>(SceneObject o, T c) where T : Component
    {
        c.SceneObject = o;
        // MarkDead sets this flag only on components already in the list, so one added to a dead
        // object must take it here. The update loops test this copy instead of asking the object.
        c.ObjectDead = !o.IsAlive;
        c.Id = ++nextId;
        c.Hooks = ComponentHooks.Of(c.GetType());
        o.ComponentList.Add(c);
        Guard(c, static x => x.OnCreated());
        if (o.ActiveInHierarchy && !o.Building)
        {
            Activate(c);
        }

        return c;
    }

    /// <summary>
    /// The object's own switch is stored even when a parent is inactive. Switching on a child of an
    /// inactive parent gives false for its activation, as before, so no hook runs until the parent
    /// comes on.
    /// </summary>
    internal void SetActive(SceneObject o, bool value)
    {
        if (o.ActiveSelf == value)
        {
            return;
        }

        o.ActiveSelf = value;
        RefreshActivation(o, ParentActive(o));
    }

    /// <summary>
    /// A RootIndex below zero means the object is not in the root list, so list and hierarchy are
    /// compared and only a difference is acted on. Activation is refreshed in either case, since
    /// the new parent may differ in it from the old one.
    /// </summary>
    internal void OnParentChanged(SceneObject o)
    {
        var isRoot = o.Transform.Parent is null;
        if (isRoot && o.RootIndex < 0)
        {
            AddRoot(o);
        }
        else if (!isRoot && o.RootIndex >= 0)
        {
            RemoveRoot(o);
        }

        RefreshActivation(o, ParentActive(o));
    }

    internal void OnLayerChanged(SceneObject o) => LayerChanged?.Invoke(o);

    /// <summary>
    /// Brings an object and its subtree to the activation its parent allows. Every flag of the
    /// subtree changes first, then the hooks run parent first, so an Awake or OnEnable already
    /// sees its children active (or inactive), as it would in a finished scene.
    /// </summary>
    internal void RefreshActivation(SceneObject o, bool parentActive)
    {
        if (!MarkActivation(o, parentActive))
        {
            return;
        }

        RunActivationHooks(o, o.ActiveInHierarchy);
    }

    /// <summary>
    /// Returns whether this object's activation changed. An unchanged object ends the descent,
    /// because its children depend on nothing else above them: a child switched off by itself keeps
    /// its whole subtree out of the change.
    /// </summary>
    private bool MarkActivation(SceneObject o, bool parentActive)
    {
        if (o.Building)
        {
            return false;
        }

        var now = parentActive && o.ActiveSelf && o.IsAlive;
        if (now == o.ActiveInHierarchy)
        {
            return false;
        }

        o.ActiveInHierarchy = now;
        // Tells RunActivationHooks which objects this change reached; it clears the flag before
        // running their hooks.
        o.ActivationPending = true;
        if (!now)
        {
            o.ActivationEpoch++;
            Routines.OwnerLeft(o);
        }

        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            MarkActivation(t.GetChild(i).SceneObject, now);
        }

        return true;
    }

    /// <summary>
    /// Suppose a parent's Awake switches off a child that was just marked active. That nested
    /// refresh clears the child's pending flag and finds no live components to disable, so when
    /// this pass gets to the child it returns and the child's Awake does not run.
    /// </summary>
    private void RunActivationHooks(SceneObject o, bool activated)
    {
        if (!o.ActivationPending)
        {
            return;
        }

        o.ActivationPending = false;

        // A hook further up may have flipped this object again; its own refresh ran the hooks then.
        if (o.ActiveInHierarchy == activated)
        {
            var comps = o.ComponentList;
            // The count is read again on each pass because a hook may add components. AddComponent
            // has activated those already, and Activate does nothing more to a component that is
            // awake and live.
            for (var i = 0; i < comps.Count; i++)
            {
                if (activated)
                {
                    // A component's hook may have deactivated the object, and the components after
                    // it must then not wake.
                    if (!o.ActiveInHierarchy)
                    {
                        break;
                    }

                    Activate(comps[i]);
                }
                else
                {
                    Deactivate(comps[i]);
                }
            }
        }

        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            RunActivationHooks(t.GetChild(i).SceneObject, activated);
        }
    }

    /// <summary>
    /// Awake depends on the object alone, so a disabled component gets it too; only TryEnable looks
    /// at Enabled.
    /// </summary>
    private void Activate(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        if (!c.Awoken)
        {
            // Set before the hook, so an Awake that switches its object off and on again is not
            // called a second time.
            c.Awoken = true;
            Guard(c, static x => x.InvokeAwake());
        }

        TryEnable(c);
    }

    /// <summary>
    /// Conditions are tested afresh here, after Awake, which may have disabled the component or
    /// deactivated its object.
    /// </summary>
    internal void TryEnable(Component c)
    {
        var o = c.SceneObject;
        if (c.Live || !c.Enabled || c.Destroyed || !o.ActiveInHierarchy || !o.IsAlive || !c.Awoken)
        {
            return;
        }

        // Live before OnEnable runs, so a component that disables itself in that hook gets through
        // Deactivate's check and receives its OnDisable.
        c.Live = true;
        if ((c.Hooks & ComponentHooks.Hook.Update) != 0 && !c.InUpdateList)
        {
            c.InUpdateList = true;
            updates.Add(c);
        }

        if ((c.Hooks & ComponentHooks.Hook.LateUpdate) != 0 && !c.InLateUpdateList)
        {
            c.InLateUpdateList = true;
            lateUpdates.Add(c);
        }

        if (!c.Started && !c.InStartList)
        {
            c.InStartList = true;
            startQueue.Add(c);
        }

        Guard(c, static x => x.InvokeOnEnable());
    }

    internal void TryDisable(Component c) => Deactivate(c);

    /// <summary>Passes the component's pause flag to its Update entry; one not in the list takes it when it joins.</summary>
    internal void SetUpdatesPaused(Component c)
    {
        if (c.InUpdateList)
        {
            updates.SetPaused(c, c.UpdatesPaused);
        }
    }

    /// <summary>
    /// The start queue is left alone, as RunStarts drops entries that are no longer live. Only a
    /// live component gets OnDisable, so repeated calls run it once.
    /// </summary>
    private void Deactivate(Component c)
    {
        if (!c.Live)
        {
            return;
        }

        c.Live = false;
        if (c.InUpdateList)
        {
            updates.MarkRemoved(c);
        }

        if (c.InLateUpdateList)
        {
            lateUpdates.MarkRemoved(c);
        }

        Guard(c, static x => x.InvokeOnDisable());
    }

    /// <summary>Calls a hook; an exception is logged with the component's name and the frame goes on.</summary>
    private void Guard(Component c, Action<Component> hook)
    {
        if (RethrowExceptions)
        {
            hook(c);
            return;
        }

        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Diagnostics.Log.Error($"[Exception] {c}: {e}");
        }
    }

    internal void RunStarts()
    {
        // The count grows while the loop runs: a component enabled by another's Start is started
        // in this same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            // Cleared even when the entry is skipped below, so a component disabled before its
            // Start can be queued again by its next TryEnable.
            c.InStartList = false;
            if (c.Started || !c.Live || c.Destroyed || !c.SceneObject.IsAlive)
            {
                continue;
            }

            c.Started = true;
            Guard(c, static x => x.InvokeStart());
        }

        startQueue.Clear();
    }

    internal void RunUpdates()
    {
        updates.Merge();
        var rethrow = RethrowExceptions;
        for (var i = 0; i < updates.Count; i++)
        {
            var c = updates.Running(i);
            // A component or object destroyed earlier in the frame stays live and listed until the
            // flush, so the two death flags are what stop its Update at once.
            if (c is not null && c.Live && c.Started && !c.Destroyed && !c.ObjectDead)
            {
                if (rethrow)
                {
                    c.InvokeUpdate();
                    continue;
                }

                // Called directly, not through the guard's hook: this runs for every component every frame.
                try
                {
                    c.InvokeUpdate();
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Error($"[Exception] {c}: {e}");
                }
            }
        }
    }

    /// <summary>
    /// Follows the rules of RunUpdates on its own list. SetUpdatesPaused acts only on the other
    /// list.
    /// </summary>
    internal void RunLateUpdates()
    {
        lateUpdates.Merge();
        var rethrow = RethrowExceptions;
        for (var i = 0; i < lateUpdates.Count; i++)
        {
            var c = lateUpdates.Running(i);
            if (c is not null && c.Live && c.Started && !c.Destroyed && !c.ObjectDead)
            {
                if (rethrow)
                {
                    c.InvokeLateUpdate();
                    continue;
                }

                // Called directly, not through the guard's hook: this runs for every component every frame.
                try
                {
                    c.InvokeLateUpdate();
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Error($"[Exception] {c}: {e}");
                }
            }
        }
    }

    /// <summary>
    /// Systems step in rising Order as AddSystem placed them, those with equal Order in the order
    /// they were added.
    /// </summary>
    internal void RunSystems(FrameStage stage)
    {
        var list = systems[(int)stage];
        for (var i = 0; i < list.Count; i++)
        {
            if (RethrowExceptions)
            {
                list[i].Step(this);
                continue;
            }

            try
            {
                list[i].Step(this);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Error($"[Exception] {list[i].GetType().Name}: {e}");
            }
        }
    }

    /// <summary>End of frame: destroyed components and objects leave, per-frame lists are swept.</summary>
    internal void FlushDestroyed()
    {
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            Deactivate(c);
            // A component that never woke gets no OnDestroy, but OnRemoved always runs, as the
            // counterpart of OnCreated.
            if (c.Awoken)
            {
                Guard(c, static x => x.InvokeOnDestroy());
            }

            Guard(c, static x => x.OnRemoved());
            // Leaving the list here keeps TearDown from destroying the component again when its
            // object is queued in the same frame.
            c.SceneObject.ComponentList.Remove(c);
        }

        componentDestroyQueue.Clear();

        // OnDestroy may destroy more; the loop picks those up in the same flush.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var o = destroyQueue[i];
            TearDown(o);
            // Detached only after its hooks, which still see the parent. If a child was queued
            // before its parent, this takes it out of the parent's children, so the parent's
            // teardown does not visit it again.
            o.Transform.DetachFromParent();
            RemoveRoot(o);
        }

        destroyQueue.Clear();
        // Closes up once more than half the entries are holes: with 10 entries, 5 holes stay and 6
        // are closed.
        if (rootHoles * 2 > roots.Count)
        {
            CloseRootHoles();
        }

        // Swept last, because the Deactivate calls above mark entries of these lists as removed.
        updates.Sweep();
        lateUpdates.Sweep();
    }

    private void TearDown(SceneObject o)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            Deactivate(c);
            // Set before OnDestroy, so a hook that destroys its own component finds it destroyed
            // already and does not queue it.
            c.Destroyed = true;
            if (c.Awoken)
            {
                Guard(c, static x => x.InvokeOnDestroy());
            }

            Guard(c, static x => x.OnRemoved());
        }

        // Written directly, not through RefreshActivation, since the loop above has already
        // disabled the components.
        o.ActiveInHierarchy = false;
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            TearDown(t.GetChild(i).SceneObject);
        }
    }

    /// <summary>Tells every live component that the application paused or resumed.</summary>
    public void NotifyApplicationPause(bool paused) => Broadcast(paused ? AppEvent.Paused : AppEvent.Resumed);

    public void NotifyApplicationFocus(bool focused) => Broadcast(focused ? AppEvent.Focused : AppEvent.Unfocused);

    public void NotifyApplicationQuit() => Broadcast(AppEvent.Quit);

    private enum AppEvent
    {
        Paused,
        Resumed,
        Focused,
        Unfocused,
        Quit,
    }

    private void Broadcast(AppEvent e)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            // Former roots leave null places in the list until it is closed up.
            if (roots[i] is { } o)
            {
                BroadcastTo(o, e);
            }
        }
    }

    /// <summary>
    /// Goes parent first and stops at an inactive object, whose children are inactive as well.
    /// </summary>
    private void BroadcastTo(SceneObject o, AppEvent e)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy)
        {
            return;
        }

        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Enabled and Live are not tested, so a disabled component that has woken is told too.
            if (!c.Awoken || c.Destroyed)
            {
                continue;
            }

            switch (e)
            {
                case AppEvent.Paused:
                    Guard(c, static x => x.InvokeApplicationPause(true));
                    break;
                case AppEvent.Resumed:
                    Guard(c, static x => x.InvokeApplicationPause(false));
                    break;
                case AppEvent.Focused:
                    Guard(c, static x => x.InvokeApplicationFocus(true));
                    break;
                case AppEvent.Unfocused:
                    Guard(c, static x => x.InvokeApplicationFocus(false));
                    break;
                default:
                    Guard(c, static x => x.InvokeApplicationQuit());
                    break;
            }
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            BroadcastTo(o.Transform.GetChild(i).SceneObject, e);
        }
    }
}
