/*
 * Builds two health bars in code: one that floats with a boss and one for the station. The boss
 * bar is only registered here as a builder under EnemyHealthBar's path, while the station bar and
 * the layer for boss bars are built at once under a given parent. Both bars stack a frame, a back
 * and a fill in creation order, so moving a step changes what covers what. The graphics ignore
 * raycasts, so the bars do not catch presses meant for the field.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Enemies;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>The field's interface pieces: the boss health bar template ("Prefabs/UI/EnemyHealthBar") and the station's hit-point bar.</summary>
public static class HudTemplates
{
    /// <summary>
    /// Shared by both bars, and by the outline of the boss title, so a change here shows in each of
    /// those places.
    /// </summary>
    private static readonly Color Frame = Color.FromHex("#1B1F2A");
    private static readonly Color Back = Color.FromHex("#3A1E22");

    /// <summary>
    /// Hands over the builder and not a finished object, so this has to run before anything asks
    /// the store for that path.
    /// </summary>
    public static void Register(ResourceStore resources) => resources.RegisterTemplate(EnemyHealthBar.TemplatePath, BuildBossBar);

    /// <summary>The layer boss bars go into: a full-screen rectangle at the back of <paramref name="parent"/>.</summary>
    public static HealthBarLayer BuildHealthBarLayer(SceneObject parent)
    {
        var rect = Ui.CreateRect("Boss Bars", parent);
        rect.Stretch();
        // As first sibling the layer is drawn behind the parent's other children, so boss bars do
        // not cover the rest of the interface.
        rect.Transform.SetAsFirstSibling();
        return rect.SceneObject.AddComponent<HealthBarLayer>();
    }

    /// <summary>The station's bar above the hand: a shield, a fill that drains and its "hp/max" label; hidden until a level starts.</summary>
    public static Station.HpBar BuildStationBar(SceneObject parent)
    {
        var root = Ui.CreateRect("Station Bar", parent);
        // Anchored to the middle of the bottom edge with a centred pivot: the bar's centre is 70
        // above the hand panel, and with a height of 40 it spans 50 to 90 above it.
        root.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, HandTemplates.PanelHeight + 70f), new Vector2(520f, 40f));
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        // Starts transparent; the switcher below holds this same group and fades it over 0.35.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var switcher = root.SceneObject.AddComponent<SwitchAlpha>();
        switcher.canvasGroup = group;
        switcher.transitionTime = 0.35f;

        var frame = Ui.Create<Image>("Frame", root.SceneObject);
        // Negative insets push the frame 6 past the root on each side, and the back then covers
        // the middle, leaving a border. The frame's larger corner radius keeps that border even
        // around the bends.
        frame.RectTransform.Stretch(-6f, -6f, -6f, -6f);
        frame.Color = Frame;
        frame.CornerRadius = 16f;
        frame.RaycastTarget = false;
        var back = Ui.Create<Image>("Back", root.SceneObject);
        back.RectTransform.Stretch();
        back.Color = Back;
        back.CornerRadius = 12f;
        back.RaycastTarget = false;

        var fillArea = Ui.CreateRect("Fill Area", root.SceneObject);
        fillArea.Stretch();
        var fill = Ui.Create<Image>("Fill", fillArea.SceneObject);
        fill.RectTransform.Stretch();
        fill.Color = Color.FromHex("#4CD07D");
        fill.CornerRadius = 12f;
        fill.RaycastTarget = false;

        // The slider only displays: it takes no input and drives the fill's rectangle. The boss
        // bar has no slider and uses the image's FillAmount instead.
        var slider = root.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        slider.Value = 1f;

        var shield = Ui.Create<Image>("Shield", root.SceneObject);
        // Centred 4 outside the bar's left end. At 72 high on a bar of 40 it stands out 16 above
        // and below.
        shield.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-4f, 0f), new Vector2(72f, 72f));
        shield.Sprite = StatIcons.Shield;
        shield.PreserveAspect = true;
        shield.RaycastTarget = false;

        var label = Ui.Create<Text>("Label", root.SceneObject);
        label.RectTransform.Stretch();
        label.FontSize = 30f;
        label.Alignment = UiAlignment.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        label.Value = "0/0";
        // Hands back the three parts the station changes later: the value, the text and the
        // visibility.
        return new Station.HpBar { Slider = slider, Text = label, Switcher = switcher };
    }

    /// <summary>
    /// Fills the root of a boss bar template. The root arrives without a RectTransform, so it is
    /// added here, and the EnemyHealthBar gets its fill and title once those exist.
    /// </summary>
    private static void BuildBossBar(SceneObject root)
    {
        root.Layer = GameLayers.UI;
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(260f, 30f);
        var bar = root.AddComponent<EnemyHealthBar>();
        bar._offset = new Vector3(0f, 70f, 0f);

        var frame = Ui.Create<Image>("Frame", root);
        frame.RectTransform.Stretch(-5f, -5f, -5f, -5f);
        frame.Color = Frame;
        frame.CornerRadius = 10f;
        frame.RaycastTarget = false;
        var back = Ui.Create<Image>("Back", root);
        back.RectTransform.Stretch();
        back.Color = Back;
        back.CornerRadius = 7f;
        back.RaycastTarget = false;
        var fill = Ui.Create<Image>("Fill", root);
        fill.RectTransform.Stretch();
        fill.Color = Color.FromHex("#FF4B3E");
        fill.CornerRadius = 7f;
        // A horizontal fill cuts the picture by FillAmount, from 0 for empty to 1 for full, while
        // the rectangle keeps its size.
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        bar._healthBar = fill;

        var title = Ui.Create<Text>("Title", root);
        // The pivot is at the title's bottom and the anchor at the bar's top, so the text sits 4
        // above the bar and spreads upwards.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(260f, 40f));
        title.FontSize = 28f;
        title.Alignment = UiAlignment.LowerCenter;
        title.Color = Color.FromHex("#FFD54A");
        title.OutlineWidth = 3f;
        title.OutlineColor = Frame;
        title.RaycastTarget = false;
        title.Value = "BOSS";
        bar._title = title;
    }
}
