using System;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// Sends the pointer to the interface in the input step of each frame. A press goes to the
/// topmost raycast target under it and from there up the hierarchy to the first enabled
/// handler: pointer down to an <see cref="IPointerDownHandler"/>, the later pointer up to the
/// same object wherever the release happens, a click when released over the same click
/// handler without a drag, drag events once the pointer moves <see cref="DragThreshold"/>
/// pixels (a drag taken by another object, such as a scroll view, cancels the click). A press
/// that hits no UI element goes to the world: <see cref="PressReachedWorld"/> and
/// <see cref="WorldPointerDown"/>. Get it with <c>world.GetOrCreate&lt;EventSystem&gt;()</c>.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    private readonly PointerEventData data = new();
    private World? world;
    private long overFrame = -1;
    private bool over;
    private bool pressOnUi;
    private Component? dragCandidate;

    public FrameStage Stage => FrameStage.Input;

    public int Order => 0;

    /// <summary>Pixels the pointer moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Off: the interface ignores the pointer (everything reaches the world).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True when a UI raycast target is under the pointer now.</summary>
    public bool IsPointerOverUI
    {
        get
        {
            var w = world ?? World.CurrentOrNull;
            if (w is null)
            {
                return false;
            }

            if (overFrame != w.Clock.FrameCount)
            {
                overFrame = w.Clock.FrameCount;
                over = Enabled && RaycastAt(w, w.Input.PointerPosition) is not null;
            }

            return over;
        }
    }

    /// <summary>The pointer went down this frame on no UI element.</summary>
    public bool PressReachedWorld { get; private set; }

    /// <summary>The press being held began on a UI element (and so is not the world's).</summary>
    public bool PressStartedOnUI => pressOnUi;

    /// <summary>The pointer went down on no UI element (screen point).</summary>
    public event Action<Vector2>? WorldPointerDown;

    /// <summary>A press that began in the world ended (screen point).</summary>
    public event Action<Vector2>? WorldPointerUp;

    /// <summary>The topmost raycast target under a screen point, or none.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var w = world ?? World.CurrentOrNull;
        return w is null ? null : RaycastAt(w, screen);
    }

    public void Step(World w)
    {
        world = w;
        overFrame = -1;
        PressReachedWorld = false;
        var input = w.Input;
        if (input.PointerPressed || input.PointerReleased || input.Scroll != 0f || pressOnUi)
        {
            // Raycasts need this frame's rectangles; quiet frames leave layout to the draw step.
            w.GetOrCreate<CanvasRegistry>().Refresh();
            w.GetOrCreate<LayoutSystem>().Run(w);
        }

        data.Position = input.PointerPosition;
        data.Delta = input.PointerDelta;
        data.ScrollDelta = input.Scroll;
        // Presses and releases in the order they happened: a release and a new press in one
        // frame end the old gesture before the new one begins.
        for (var i = 0; i < input.PointerEdgeCount; i++)
        {
            var edge = input.GetPointerEdge(i);
            if (edge.Down)
            {
                Press(w, edge.Position);
                continue;
            }

            if (pressOnUi)
            {
                Move(w);
            }

            Release(w, edge.Position);
        }

        if (pressOnUi)
        {
            Move(w);
        }

        if (input.Scroll != 0f && Enabled)
        {
            var hit = RaycastAt(w, input.PointerPosition);
            if (hit is not null)
            {
                data.Hit = hit;
                Find<IScrollHandler>(hit.SceneObject)?.OnScroll(data);
            }
        }
    }

    private static Graphic? RaycastAt(World w, Vector2 screen) => UiRaycaster.Raycast(w.GetOrCreate<CanvasRegistry>(), screen);

    private void Press(World w, Vector2 at)
    {
        var hit = Enabled ? RaycastAt(w, at) : null;
        data.Position = at;
        data.PressPosition = at;
        data.Hit = hit;
        data.Dragging = false;
        data.PointerDrag = null;
        if (hit is null)
        {
            pressOnUi = false;
            data.PointerPress = null;
            PressReachedWorld = true;
            WorldPointerDown?.Invoke(at);
            return;
        }

        pressOnUi = true;
        var o = hit.SceneObject;
        var down = Find<IPointerDownHandler>(o);
        down?.OnPointerDown(data);
        data.PointerPress = (down as Component)?.SceneObject ?? (Find<IPointerClickHandler>(o) as Component)?.SceneObject;
        data.EligibleForClick = true;
        dragCandidate = Find<IDragHandler>(o) as Component;
    }

    private void Move(World w)
    {
        var input = w.Input;
        if (!input.PointerHeld && !input.PointerReleased)
        {
            return;
        }

        data.Position = input.PointerPosition;
        if (!data.Dragging && dragCandidate is not null && dragCandidate.IsAlive
            && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            data.PointerDrag = dragCandidate.SceneObject;
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                // Someone else (a scroll view) takes the gesture: the pressed object lets go without a click.
                Find<IPointerUpHandler>(data.PointerPress)?.OnPointerUp(data);
                data.PointerPress = null;
            }

            data.EligibleForClick = data.PointerPress is not null;
            Find<IBeginDragHandler>(data.PointerDrag)?.OnBeginDrag(data);
        }

        if (data.Dragging && data.PointerDrag is not null && data.Delta != Vector2.Zero)
        {
            Find<IDragHandler>(data.PointerDrag)?.OnDrag(data);
        }
    }

    private void Release(World w, Vector2 at)
    {
        data.Position = at;
        if (!pressOnUi)
        {
            WorldPointerUp?.Invoke(at);
            return;
        }

        pressOnUi = false;
        var hit = Enabled ? RaycastAt(w, at) : null;
        data.Hit = hit;
        var pressed = data.PointerPress;
        if (pressed is not null)
        {
            Find<IPointerUpHandler>(pressed)?.OnPointerUp(data);
            var click = hit is null ? null : Find<IPointerClickHandler>(hit.SceneObject);
            if (data.EligibleForClick && click is Component c && c.SceneObject == pressed)
            {
                click.OnPointerClick(data);
            }
        }

        if (data.Dragging && data.PointerDrag is not null)
        {
            Find<IEndDragHandler>(data.PointerDrag)?.OnEndDrag(data);
        }

        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        dragCandidate = null;
    }

    /// <summary>First enabled handler of a kind on the object or up its parents.</summary>
    private static T? Find<T>(SceneObject? o) where T : class
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (!obj.IsAlive || !obj.ActiveInHierarchy)
            {
                continue;
            }

            var comps = obj.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T handler && comps[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }
}
