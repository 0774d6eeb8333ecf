/*
 * Creates the windows that sit on the canvas and leaves each one inactive. The quit prompt is
 * built whole through a template, with its panel, texts and buttons wired to QuitPrompt, while
 * BuildEmpty makes just a root and a window component for others to fill.
 */
using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using static Swarmline.Game.Content.Interface.UiKit;

namespace Swarmline.Game.Content.Interface;

/// <summary>The quit prompt and the two windows whose content the tutorial and the turret info bring.</summary>
public static class WindowTemplates
{
    public const string QuitPath = "Prefabs/UI/QuitPrompt";

    /// <summary>
    /// The template is made on the spot and is not registered under QuitPath, so each call builds
    /// another prompt.
    /// </summary>
    public static QuitPrompt BuildQuit(SceneObject canvas) =>
        canvas.World.Instantiate(new Template(QuitPath, BuildQuitRoot), canvas).GetComponent<QuitPrompt>()!;

    /// <summary>An empty, closed window of kind <typeparamref name="T"/> filling the canvas.</summary>
    public static T BuildEmpty<T>(SceneObject canvas, string name) where T : WindowCore, new()
    {
        var root = canvas.World.CreateObject(name, canvas);
        WindowRoot(root);
        var window = root.AddComponent<T>();
        root.SetActive(false);
        return window;
    }

    private static void BuildQuitRoot(SceneObject root)
    {
        WindowRoot(root);
        // Added before the buttons because they take its Quit and Stay methods as click handlers.
        var prompt = root.AddComponent<QuitPrompt>();
        var backdrop = Backdrop(root, Color.FromHex("#05080F").WithAlpha(0.75f));
        var panel = Panel(root, "Panel", new Vector2(0f, 60f), new Vector2(840f, 620f)).SceneObject;
        // Panel returns the inner area, whose parent is the frame. Popping the frame scales border
        // and content together and leaves the holder above it to FitHeight.
        OpenAnimation(root, backdrop, panel.Transform.Parent!.SceneObject);
        var title = Label(panel, "Title", "QUIT SWARMLINE?", 72f, Gold);
        title.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 190f), new Vector2(780f, 100f));
        title.BestFit = true;
        title.MinFontSize = 48f;
        var note = Label(panel, "Note", "Your progress is saved.", 42f, Muted);
        note.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 80f), new Vector2(780f, 60f));
        // Centres at -190 and 190 with a width of 330 leave 50 units between the two buttons.
        PillButton(panel, "Quit", "QUIT", new Vector2(-190f, -140f), new Vector2(330f, 140f), Red, Ink, prompt.Quit);
        PillButton(panel, "Stay", "STAY", new Vector2(190f, -140f), new Vector2(330f, 140f), Green, Ink, prompt.Stay);
        root.SetActive(false);
    }
}
