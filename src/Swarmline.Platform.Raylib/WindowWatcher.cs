using Raylib_cs;
using Swarmline.Platform.Scene;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib;

/// <summary>
/// Turns window changes into the application's notifications: minimising pauses, losing focus is
/// a focus loss, resizing updates the screen. Also owns the fullscreen hot keys (F11, Alt+Enter).
/// </summary>
internal sealed class WindowWatcher
{
    private bool minimised;
    private bool focused = true;

    public void Poll(World world)
    {
        if (Rl.IsKeyPressed(KeyboardKey.F11)
            || (Rl.IsKeyPressed(KeyboardKey.Enter) && (Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt))))
        {
            Rl.ToggleBorderlessWindowed();
        }

        world.Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());

        var nowMinimised = Rl.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            world.NotifyApplicationPause(nowMinimised);
        }

        var nowFocused = Rl.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            world.NotifyApplicationFocus(nowFocused);
        }
    }
}
