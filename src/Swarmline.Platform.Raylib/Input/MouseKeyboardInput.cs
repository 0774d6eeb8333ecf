using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Swarmline.Platform.Input;

namespace Swarmline.Platform.Raylib.Input;

/// <summary>
/// The left mouse button and the cursor as the primary pointer, plus the keyboard. Raylib counts
/// pixels from the top left; the engine counts them from the lower left, so Y is flipped here.
/// </summary>
public sealed class MouseKeyboardInput : IInputSource
{
    public void Poll(InputState input)
    {
        var m = Rl.GetMousePosition();
        var p = new Vector2(m.X, Rl.GetScreenHeight() - m.Y);
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(p);
        }
        else
        {
            input.PointerMove(p);
        }

        if (Rl.IsMouseButtonReleased(MouseButton.Left) || (input.PointerHeld && !Rl.IsMouseButtonDown(MouseButton.Left)))
        {
            input.PointerUp(p);
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }

        var keys = KeyMap.ToRaylib;
        for (var i = 1; i < keys.Length; i++)
        {
            input.SetKey((Key)i, Rl.IsKeyDown(keys[i]));
        }
    }
}
