using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Tests.Support;

/// <summary>The interface as the player meets it: the menu, its buttons and the windows, pressed through the simulated pointer.</summary>
internal static class Menu
{
    public static MenuView View => Interface.Instance!.Menu!;

    public static Interface.WindowsPreset Windows => Interface.Instance!.Windows;

    public static Vector2 CentreOf(SceneObject o)
    {
        var r = o.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>Real seconds a window takes to open, which a player waits before clicking in it.</summary>
    public const float OpenSeconds = 0.4f;

    /// <summary>A click on a UI object once the window around it has opened: press and release at its centre.</summary>
    public static void Click(TestHost host, SceneObject o)
    {
        host.StepSeconds(OpenSeconds);
        var at = CentreOf(o);
        host.Press(at);
        host.Step();
        host.Pointer.Release(at);
        host.Step();
    }

    /// <summary>Presses the start button of the menu once its transitions have settled.</summary>
    public static void PressStart(TestHost host)
    {
        host.StepUntil(() => !View.InTransition, maxFrames: 120);
        Click(host, View.StartButton!);
    }
}
