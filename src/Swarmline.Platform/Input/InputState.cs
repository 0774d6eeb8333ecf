using System;
using System.Collections.Generic;
using System.Numerics;

namespace Swarmline.Platform.Input;

/// <summary>
/// The primary pointer and the keys of the current frame. Positions are screen pixels with the
/// origin at the lower left. A press and a release in the same frame both register, and
/// <see cref="GetPointerEdge"/> gives them in the order they happened.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<IInputSource> sources = new();
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly List<PointerEdge> edges = new(4);

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Where the pointer went down this frame (valid when <see cref="PointerPressed"/>).</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Where the pointer went up this frame (valid when <see cref="PointerReleased"/>).</summary>
    public Vector2 ReleasePosition { get; private set; }

    /// <summary>The press being held (or last made) came from a mouse, not a finger.</summary>
    public bool PointerIsMouse { get; private set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel steps this frame; positive scrolls up.</summary>
    public float Scroll { get; private set; }

    /// <summary>Presses and releases of this frame.</summary>
    public int PointerEdgeCount => edges.Count;

    /// <summary>The <paramref name="index"/>-th press or release of this frame, oldest first.</summary>
    public PointerEdge GetPointerEdge(int index) => edges[index];

    public void AddSource(IInputSource source) => sources.Add(source);

    public void RemoveSource(IInputSource source) => sources.Remove(source);

    public bool IsKeyDown(Key key) => keysDown[(int)key];

    public bool WasKeyPressed(Key key) => keysPressed[(int)key];

    /// <summary>Clears the frame's edges and lets every source report.</summary>
    public void Poll()
    {
        PointerPressed = false;
        PointerReleased = false;
        Scroll = 0f;
        edges.Clear();
        Array.Clear(keysPressed);
        var before = PointerPosition;
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Poll(this);
        }

        PointerDelta = PointerPosition - before;
    }

    public void PointerMove(Vector2 position) => PointerPosition = position;

    /// <param name="mouse">The press comes from a mouse button rather than a touch.</param>
    public void PointerDown(Vector2 position, bool mouse = false)
    {
        PointerPosition = position;
        if (PointerHeld)
        {
            return;
        }

        PointerIsMouse = mouse;
        PointerHeld = true;
        PointerPressed = true;
        PressPosition = position;
        edges.Add(new PointerEdge(true, position));
    }

    public void PointerUp(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            return;
        }

        PointerHeld = false;
        PointerReleased = true;
        ReleasePosition = position;
        edges.Add(new PointerEdge(false, position));
    }

    public void AddScroll(float steps) => Scroll += steps;

    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (down && !keysDown[i])
        {
            keysPressed[i] = true;
        }

        keysDown[i] = down;
    }
}
