/*
 * Builds the settings window from a template and returns its component, with the controls already
 * stored in the fields it works with. BuildRoot lays out the panel and binds the buttons;
 * VolumeSlider, Switch and ScaleRow each make one kind of row at a given height and return a part
 * of it to be stored. Two components share the root: SettingsWindow holds the volume, vibration,
 * pause, statistics and seed controls, and ReadabilitySettings holds the colour-blind switch and
 * the interface size. No saved values are read during the build, and the window is left switched
 * off.
 */
using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;
using static Swarmline.Game.Content.Interface.UiKit;

namespace Swarmline.Game.Content.Interface;

/// <summary>The settings window: music and sound sliders, the vibration, pause-when-away and statistics switches, done and menu buttons.</summary>
public static class SettingsTemplates
{
    public const string TemplatePath = "Prefabs/UI/SettingsWindow";

    /// <summary>
    /// Shared width of the rows: sliders span it, and the switches and the size row end at its
    /// half, 380 from the centre.
    /// </summary>
    public const float SliderWidth = 760f;

    /// <summary>
    /// The component is looked up on the root, so BuildRoot has to add SettingsWindow there and not
    /// on a child.
    /// </summary>
    public static SettingsWindow Build(SceneObject canvas) =>
        canvas.World.Instantiate(new Template(TemplatePath, BuildRoot), canvas).GetComponent<SettingsWindow>()!;

    private static void BuildRoot(SceneObject root)
    {
        WindowRoot(root);
        var window = root.AddComponent<SettingsWindow>();
        var backdrop = Backdrop(root, Color.FromHex("#05080F").WithAlpha(0.72f));
        var panel = Panel(root, "Panel", new Vector2(0f, 20f), new Vector2(900f, 1680f)).SceneObject;
        OpenAnimation(root, backdrop, panel.Transform.Parent!.SceneObject);
        var title = Label(panel, "Title", "SETTINGS", 84f, Gold);
        title.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 675f), new Vector2(700f, 110f));

        // Put together from a box, a glyph and a Button. The box must take raycasts, or presses
        // would not reach the button on it. Like DONE, it calls Hide.
        var close = Box(panel, "Close", Well, 44f, raycast: true);
        close.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(355f, 680f), new Vector2(96f, 96f));
        Label(close.SceneObject, "Glyph", "\u2715", 52f, Paper).RectTransform.Stretch();
        var closeButton = close.SceneObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;
        closeButton.OnClick.AddListener(window.Hide);

        window._musicVolumeSlider = VolumeSlider(panel, "Music", 520f);
        window._soundsVolumeSlider = VolumeSlider(panel, "Sounds", 320f);
        // Switch rows are 120 apart and their tracks 88 high, which leaves 32 between them. A new
        // row means moving everything below it.
        window._vibrationToggle = Switch(panel, "Vibration", 120f);
        window._pauseOnFocusLossToggle = Switch(panel, "Pause when away", 0f);
        window._shareStatisticsToggle = Switch(panel, SettingsWindow.ShareStatisticsCaption, -120f, 40f);
        // Added before its rows, since ScaleRow binds its buttons to this instance's methods.
        var readable = root.AddComponent<ReadabilitySettings>();
        readable._colorBlindToggle = Switch(panel, "Colour-blind colours", -240f, 44f);
        readable._scaleLabel = ScaleRow(panel, readable, -360f);

        window._seedLabel = Label(panel, "Seed", string.Empty, 30f, Muted);
        window._seedLabel.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -448f), new Vector2(700f, 40f));
        window._seedLabel.Wrap = false;
        PillButton(panel, "Done", "DONE", new Vector2(0f, -560f), new Vector2(520f, 130f), Green, Ink, window.Hide);
        window._menuButton = PillButton(panel, "Menu", "MAIN MENU", new Vector2(0f, -700f), new Vector2(460f, 100f), Slate, Paper, window.GoToMenu);
        root.SetActive(false);
    }

    // A caption over a 0..1 slider: a dark track, a gold fill and a round handle.
    private static Slider VolumeSlider(SceneObject panel, string caption, float y)
    {
        var label = Label(panel, caption + "Label", caption, 48f, Paper, UiAlignment.MiddleLeft);
        label.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, y), new Vector2(SliderWidth, 70f));

        var track = Box(panel, caption, Well, 24f, raycast: true);
        // The track lies 80 below its caption: Music at 520 has its track at 440, whose lower
        // edge, 416, stays clear of the Sounds caption at 320.
        track.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, y - 80f), new Vector2(SliderWidth, 48f));
        var fillArea = Ui.CreateRect("Fill Area", track.SceneObject);
        fillArea.Stretch();
        var fill = Box(fillArea.SceneObject, "Fill", Gold, 24f);
        fill.RectTransform.Stretch();
        var handleArea = Ui.CreateRect("Handle Area", track.SceneObject);
        handleArea.Stretch();
        var handle = Box(handleArea.SceneObject, "Handle", Paper, 40f);
        // Anchored to the track's full height, so the 32 is added to its 48: the handle is 80 by
        // 80, and a radius of 40 makes it round.
        handle.RectTransform.Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 32f));

        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    // A caption with an on/off switch at the right: the green half with its knob shows while on.
    // "Interface size" with a smaller and a larger button around the size in per cent.
    private static Text ScaleRow(SceneObject panel, ReadabilitySettings readable, float y)
    {
        var label = Label(panel, "SizeLabel", "Interface size", 44f, Paper, UiAlignment.MiddleLeft);
        label.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(-130f, y), new Vector2(SliderWidth - 260f, 70f));
        // The smaller button, the size and the larger button are centred at 80, 210 and 335. The
        // last one ends at 380, level with the sliders' edge, and the size text keeps 10 and 5
        // units from its neighbours.
        PillButton(panel, "Smaller", "\u2212", new Vector2(SliderWidth * 0.5f - 300f, y), new Vector2(90f, 80f), Slate, Paper, readable.ScaleDown);
        var value = Label(panel, "SizeValue", "100%", 40f, Gold);
        value.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(SliderWidth * 0.5f - 170f, y), new Vector2(150f, 70f));
        value.Wrap = false;
        PillButton(panel, "Larger", "+", new Vector2(SliderWidth * 0.5f - 45f, y), new Vector2(90f, 80f), Slate, Paper, readable.ScaleUp);
        return value;
    }

    /// <summary>
    /// The caption's box ends at -90 + 290 = 200, where the 180 wide track begins. The caption also
    /// names the track object, so changing the wording renames it.
    /// </summary>
    private static Toggle Switch(SceneObject panel, string caption, float y, float captionSize = 48f)
    {
        var label = Label(panel, caption + "Label", caption, captionSize, Paper, UiAlignment.MiddleLeft);
        label.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(-90f, y), new Vector2(SliderWidth - 180f, 70f));

        var track = Box(panel, caption, Slate, 44f, raycast: true);
        track.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(SliderWidth * 0.5f - 90f, y), new Vector2(180f, 88f));
        var offKnob = Box(track.SceneObject, "Knob", Muted, 36f);
        offKnob.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(44f, 0f), new Vector2(72f, 72f));
        // This layer is a later child that covers the whole track, grey knob included, so showing
        // or hiding this one graphic changes both the colour and the knob's side.
        var on = Box(track.SceneObject, "On", Green, 44f);
        on.RectTransform.Stretch();
        var onKnob = Box(on.SceneObject, "Knob", Paper, 36f);
        onKnob.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-44f, 0f), new Vector2(72f, 72f));

        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Graphic = on;
        return toggle;
    }
}
