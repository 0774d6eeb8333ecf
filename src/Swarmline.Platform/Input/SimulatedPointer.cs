using System.Collections.Generic;
using System.Numerics;

namespace Swarmline.Platform.Input;

/// <summary>
/// A pointer driven by code (tests, the built-in player). Actions queue up and reach the game in
/// the next frame's input step, exactly where the real mouse would report.
/// </summary>
public sealed class SimulatedPointer : IInputSource
{
    private enum Kind
    {
        Down,
        MouseDown,
        Move,
        Up,
        KeyDown,
        KeyUp,
    }

    private readonly Queue<(Kind Kind, Vector2 Position, Key Key)> actions = new();

    public Vector2 Position { get; private set; }

    public bool Held { get; private set; }

    /// <summary>Presses from now on report as a mouse button's; off, as a finger's.</summary>
    public bool Mouse { get; set; }

    public void Press(Vector2 screen)
    {
        Position = screen;
        Held = true;
        actions.Enqueue((Mouse ? Kind.MouseDown : Kind.Down, screen, Key.None));
    }

    public void Move(Vector2 screen)
    {
        Position = screen;
        actions.Enqueue((Kind.Move, screen, Key.None));
    }

    public void Release()
    {
        Held = false;
        actions.Enqueue((Kind.Up, Position, Key.None));
    }

    public void Release(Vector2 screen)
    {
        Move(screen);
        Release();
    }

    public void KeyDown(Key key) => actions.Enqueue((Kind.KeyDown, Position, key));

    public void KeyUp(Key key) => actions.Enqueue((Kind.KeyUp, Position, key));

    public void Poll(InputState input)
    {
        while (actions.Count > 0)
        {
            var (kind, pos, key) = actions.Dequeue();
            switch (kind)
            {
                case Kind.Down:
                    input.PointerDown(pos);
                    break;
                case Kind.MouseDown:
                    input.PointerDown(pos, mouse: true);
                    break;
                case Kind.Move:
                    input.PointerMove(pos);
                    break;
                case Kind.Up:
                    input.PointerUp(pos);
                    break;
                case Kind.KeyDown:
                    input.SetKey(key, true);
                    break;
                default:
                    input.SetKey(key, false);
                    break;
            }
        }
    }
}
