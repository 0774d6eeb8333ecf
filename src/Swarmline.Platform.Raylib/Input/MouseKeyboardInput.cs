using System.Numerics;
using Raylib_cs;
using Swarmline.Platform.Input;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Input;

/// <summary>
/// The left mouse button and the cursor as the primary pointer, plus the keyboard. Raylib counts
/// pixels from the top left; the engine counts them from the lower left, so Y is flipped here.
/// </summary>
internal sealed class MouseKeyboardInput : IInputSource
{
    private Vector2 lastPosition = new(float.NaN);
    private bool buttonDown;

    public void Poll(InputState input)
    {
        PollPointer(input);
        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }

        // Keys pressed and released between two frames only show in raylib's queue.
        var keys = KeyMap.ToRaylib;
        for (var queued = Rl.GetKeyPressed(); queued != 0; queued = Rl.GetKeyPressed())
        {
            for (var i = 1; i < keys.Length; i++)
            {
                if ((int)keys[i] == queued)
                {
                    input.SetKey((Key)i, true);
                }
            }
        }

        for (var i = 1; i < keys.Length; i++)
        {
            input.SetKey((Key)i, Rl.IsKeyDown(keys[i]));
        }
    }

    /// <summary>
    /// raylib samples the button once per frame, so a press and release that both fall between two
    /// frames are not seen; a real click lasts several frames. The mouse reports only what it
    /// changed, so a simulated pointer (the built-in player) can share the input.
    /// </summary>
    private void PollPointer(InputState input)
    {
        var m = Rl.GetMousePosition();
        var p = new Vector2(m.X, Rl.GetScreenHeight() - m.Y);
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(p, mouse: true);
            buttonDown = true;
        }
        else if (p != lastPosition)
        {
            input.PointerMove(p);
        }

        if (buttonDown && !Rl.IsMouseButtonDown(MouseButton.Left))
        {
            input.PointerUp(p);
            buttonDown = false;
        }

        lastPosition = p;
    }
}
