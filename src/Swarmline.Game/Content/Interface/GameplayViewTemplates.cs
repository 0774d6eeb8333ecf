using System.Globalization;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Cards;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Enemies;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>
/// The battle HUD: boss bars at the back, the red damage flash, two rows of counters along the
/// top (level, wave and level progress, settings and speed; coins, the bar towards the next card,
/// crystals), the station's bar and the hand along the bottom with the spin button above its
/// right end.
/// Sizes are reference units of the 1080 x 1920 canvas; the top rows anchor to the corners, so a
/// wide window spreads them instead of stretching them.
/// </summary>
public static class GameplayViewTemplates
{
    /// <summary>Distance of the counters from the top and side edges.</summary>
    public const float Edge = 28f;

    /// <summary>Height of one row of counters.</summary>
    public const float RowHeight = 92f;

    /// <summary>Gap between the two rows.</summary>
    public const float RowGap = 16f;

    /// <summary>Width of the left column (level, coins) and of the middle one (wave, experience).</summary>
    public const float SideWidth = 250f;

    public const float MiddleWidth = 440f;

    /// <summary>Width of the speed button, at the right end of the top row after the settings gear.</summary>
    public const float SpeedWidth = 150f;

    /// <summary>
    /// Left edge of the middle column: centred in a portrait window, while a landscape window
    /// keeps it beside the left column and leaves the top of the lane free.
    /// </summary>
    public const float MiddleColumn = 540f - MiddleWidth * 0.5f;

    /// <summary>Reference units the top rows take from the top edge.</summary>
    public const float TopHeight = Edge + RowHeight * 2f + RowGap;

    public static readonly Color Pill = Color.FromHex("#141A24").WithAlpha(0.85f);
    private static readonly Color PillEdge = Color.FromHex("#3B4A61");
    private static readonly Color BarBack = Color.FromHex("#0B0F16");
    private static readonly Color ExpFill = Color.FromHex("#FFB703");
    private static readonly Color ProgressFill = Color.FromHex("#FF6B5B");
    private static readonly Color Soft = Color.FromHex("#C9D4E3");

    public const string TemplatePath = "Prefabs/UI/GameplayView";

    /// <summary>The view, hidden until a level starts, under <paramref name="canvas"/>.</summary>
    public static Built Build(SceneObject canvas)
    {
        Built? built = null;
        var root = canvas.World.Instantiate(new Template(TemplatePath, r => built = BuildRoot(r)), canvas);
        root.SetActive(false);
        return built!;
    }

    // Built inside a template so that every piece has its designer fields before its Awake.
    private static Built BuildRoot(SceneObject root)
    {
        root.Layer = GameLayers.UI;
        root.AddComponent<RectTransform>().Stretch();
        HudTemplates.BuildHealthBarLayer(root);
        var overlay = Ui.Create<Image>("DamageOverlay", root);
        overlay.RectTransform.Stretch();
        overlay.Color = new Color(1f, 0.1f, 0.08f, 0f);
        overlay.RaycastTarget = false;

        BannerTemplates.Build(root);
        var view = root.AddComponent<GameplayView>();
        view._damageOverlay = overlay;
        TopRowA(root);
        view.coin = TopRowB(root, view);

        view.settingsButton = SettingsButton(root);

        // Last of the rows, so that its hint draws over the row below it.
        SpeedButtonAt(root);

        var stationBar = HudTemplates.BuildStationBar(root);
        view.stationHpBar = stationBar.Slider;

        var hand = HandTemplates.Build(root);
        view.cardsRosterSwitcher = HandSlide(hand.SceneObject);
        view.RollButton = LotteryTemplates.BuildSpinButton(hand.SceneObject, hand);
        return new Built(view, stationBar, hand);
    }

    // Level on the left, the wave and the level's progress in the middle; the speed button comes on the right.
    private static void TopRowA(SceneObject root)
    {
        var level = PillAt(root, "Level", new Vector2(0f, 1f), new Vector2(Edge, -Edge), new Vector2(SideWidth, RowHeight));
        var levelText = UiKit.Line(level.SceneObject, "Label", "Level 1", 44f, Color.White);
        levelText.RectTransform.Stretch(12f, 0f, 12f, 0f);
        level.SceneObject.AddComponent<LevelHolder>()._label = levelText;

        var wave = PillAt(root, "Wave", new Vector2(0f, 1f), new Vector2(MiddleColumn, -Edge), new Vector2(MiddleWidth, RowHeight));
        var waveText = UiKit.Line(wave.SceneObject, "Label", string.Format(CultureInfo.InvariantCulture, WaveHolder.Format, 0, 0), 36f, Color.White);
        waveText.RectTransform.Place(new Vector2(0f, 0.42f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -2f), new Vector2(-24f, 0f));
        wave.SceneObject.AddComponent<WaveHolder>().text = waveText;
        Icon(wave.SceneObject, "Bug", HudIcons.Bug(), new Vector2(0f, 0f), new Vector2(40f, 24f), 40f);
        var progress = Bar(wave.SceneObject, "Progress", ProgressFill, 70f, 30f, 0f, 24f, 16f);
        progress.SceneObject.AddComponent<LevelProgression>();
    }

    // Coins on the left (its icon pulses), the bar towards the next card in the middle, crystals on the right.
    private static SceneObject TopRowB(SceneObject root, GameplayView view)
    {
        var y = -Edge - RowHeight - RowGap;
        Currency(root, "Coins", CurrencyManager.CurrencyType.Coins, HudIcons.Coin(), new Vector2(0f, 1f), new Vector2(Edge, y), HudIcons.CoinGold, out var coinIcon);

        var exp = PillAt(root, "Exp", new Vector2(0f, 1f), new Vector2(MiddleColumn, y), new Vector2(MiddleWidth, RowHeight));
        Icon(exp.SceneObject, "Card", HudIcons.Card(), new Vector2(0f, 0.5f), new Vector2(44f, 0f), 70f);
        var slider = Bar(exp.SceneObject, "Bar", ExpFill, 88f, 24f, 0.5f, 0f, 48f);
        var expText = UiKit.Line(slider.SceneObject, "Label", "0/0", 30f, Color.White);
        expText.RectTransform.Stretch();
        var bar = slider.SceneObject.AddComponent<ExpProgressionBar>();
        bar.text = expText;
        view.expProgressionBar = bar;
        FillFlash(slider);

        Currency(root, "Crystals", CurrencyManager.CurrencyType.Crystals, HudIcons.Crystal(), new Vector2(1f, 1f), new Vector2(-Edge, y), HudIcons.CrystalBlue, out _);
        return coinIcon.SceneObject;
    }

    // A glow over the bar that flashes as it fills and pulses once the next card is near.
    private static void FillFlash(Slider slider)
    {
        var glow = Ui.Create<Image>("Glow", slider.SceneObject);
        glow.RectTransform.Stretch(-6f, -6f, -6f, -6f);
        glow.Color = Color.FromHex("#FFF3B0").WithAlpha(0f);
        glow.CornerRadius = 16f;
        glow.RaycastTarget = false;
        var flash = slider.SceneObject.AddComponent<BarFillFlash>();
        flash.bar = slider;
        flash.glow = glow;
    }

    // A gear left of the speed button.
    private static Button SettingsButton(SceneObject root)
    {
        var face = PillAt(root, "Settings", new Vector2(1f, 1f), new Vector2(-Edge - SpeedWidth - RowGap, -Edge), new Vector2(RowHeight, RowHeight));
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        Icon(face.SceneObject, "Gear", HudIcons.Gear(), new Vector2(0.5f, 0.5f), Vector2.Zero, 60f);
        return button;
    }

    private static void SpeedButtonAt(SceneObject root)
    {
        var face = PillAt(root, "Speed", new Vector2(1f, 1f), new Vector2(-Edge, -Edge), new Vector2(SpeedWidth, RowHeight));
        var image = face.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
        image.Color = Color.FromHex("#2EC4B6");
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = UiKit.Line(face.SceneObject, "Label", "x1", 48f, Color.FromHex("#0E131B"));
        label.RectTransform.Stretch();
        var speed = face.SceneObject.AddComponent<SpeedButton>();
        speed.button = button;
        speed.speedTxt = label;
        speed.lockedLook = face.SceneObject.AddComponent<GreyscaleEffect>();

        // The hint hangs below the button, over the rows, and is gone again in a second.
        var hint = Ui.Create<Image>("LockedHint", root);
        hint.RectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Edge, -Edge - RowHeight - 12f), new Vector2(500f, 86f));
        hint.Color = Color.FromHex("#0E131B").WithAlpha(0.95f);
        hint.CornerRadius = 24f;
        hint.RaycastTarget = false;
        var hintText = UiKit.Line(hint.SceneObject, "Text", string.Format(CultureInfo.InvariantCulture, "Speed unlocks at Level {0}", SpeedButton.UnlockLevel + 1), 32f, Color.FromHex("#FFD166"));
        hintText.RectTransform.Stretch(18f, 0f, 18f, 0f);
        hintText.BestFit = true;
        hintText.MinFontSize = 26f;
        var group = hint.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var pop = hint.SceneObject.AddComponent<SwitchScale>();
        pop.openValue = 1f;
        pop.closeValue = 0f;
        pop.transitionTime = 0.25f;
        pop.ease = Ease.OutBack;
        pop.setUpdate = true;
        var fade = hint.SceneObject.AddComponent<SwitchAlpha>();
        fade.canvasGroup = group;
        fade.openByDefault = true;
        fade.transitionTime = 1.2f;
        fade.ease = Ease.InQuad;
        fade.setUpdate = true;
        speed.scaleSwitcher = pop;
        speed.alphaSwitcher = fade;
        pop.HardReset();
    }

    private static void Currency(SceneObject root, string name, CurrencyManager.CurrencyType type, Platform.Rendering.Sprite sprite, Vector2 corner, Vector2 at, Color color, out Image icon)
    {
        var pill = PillAt(root, name, corner, at, new Vector2(SideWidth, RowHeight));
        icon = Icon(pill.SceneObject, "Icon", sprite, new Vector2(0f, 0.5f), new Vector2(46f, 0f), 68f);
        var amount = UiKit.Line(pill.SceneObject, "Amount", "0", 44f, color);
        amount.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(-96f, 0f));
        amount.Alignment = UiAlignment.MiddleCenter;
        var holder = pill.SceneObject.AddComponent<CurrencyHolder>();
        holder._currencyType = type;
        holder._label = amount;
    }

    // The hand slides up from below the screen's edge when a level starts, on real time.
    private static Switcher HandSlide(SceneObject hand)
    {
        var slide = hand.AddComponent<SwitchPosition>();
        slide.mode = Switcher.TransformMode.UiRect;
        slide.openValue = Vector3.Zero;
        slide.closeValue = new Vector3(0f, -HandTemplates.PanelHeight - 220f, 0f);
        slide.transitionTime = 0.4f;
        slide.ease = Ease.OutCubic;
        slide.setUpdate = true;
        slide.HardReset();
        return slide;
    }

    // A rounded plate with a thin outline: the outline is the object, its face the first child, so content drawn after sits on the face.
    private static RectTransform PillAt(SceneObject root, string name, Vector2 corner, Vector2 at, Vector2 size)
    {
        var edge = Ui.Create<Image>(name, root);
        edge.RectTransform.Place(corner, corner, corner, at, size);
        edge.Color = PillEdge;
        edge.CornerRadius = size.Y * 0.5f;
        var face = Ui.Create<Image>("Face", edge.SceneObject);
        face.RectTransform.Stretch(3f, 3f, 3f, 3f);
        face.Color = Pill;
        face.CornerRadius = size.Y * 0.5f - 3f;
        face.RaycastTarget = false;
        return edge.RectTransform;
    }

    private static Image Icon(SceneObject parent, string name, Platform.Rendering.Sprite sprite, Vector2 anchor, Vector2 at, float size)
    {
        var icon = Ui.Create<Image>(name, parent);
        icon.RectTransform.Place(anchor, anchor, new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        icon.Sprite = sprite;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }

    // A bar stretched across its parent between two insets, centred at y above the parent's anchor line.
    private static Slider Bar(SceneObject parent, string name, Color fillColor, float left, float right, float anchorY, float y, float height)
    {
        var back = Ui.Create<Image>(name, parent);
        back.RectTransform.Place(new Vector2(0f, anchorY), new Vector2(1f, anchorY), new Vector2(0.5f, 0.5f), new Vector2((left - right) * 0.5f, y), new Vector2(-(left + right), height));
        back.Color = BarBack;
        back.CornerRadius = height * 0.5f;
        back.RaycastTarget = false;
        var area = Ui.CreateRect("Fill Area", back.SceneObject);
        area.Stretch();
        var fill = Ui.Create<Image>("Fill", area.SceneObject);
        fill.RectTransform.Stretch();
        fill.Color = fillColor;
        fill.CornerRadius = height * 0.5f;
        fill.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>The view and the pieces the battle hands to its managers.</summary>
    public sealed record Built(GameplayView View, Station.HpBar StationBar, CardsRoster Hand);
}
