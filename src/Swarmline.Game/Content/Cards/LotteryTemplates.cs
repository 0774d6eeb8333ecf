/*
 * Builds the lottery's UI and booster effect from code. The window and the spin button are
 * instantiated at once from templates made on the spot, while the effect is only registered by
 * path for later use. BuildWindowRoot creates the pieces through Fade, Light, Title, Reroll and
 * Preview and stores them in the fields of CardsLotteryWindow, then leaves the root inactive. The
 * spin button needs a hand whose slots are already built, because it collects their CardButtons
 * while it is being made.
 */
using System.Numerics;
using System;
using Swarmline.Game.Config;
using Swarmline.Game.Cards;
using Swarmline.Game.Content.Sounds;
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Cards;

/// <summary>
/// The card lottery window over the battle (a dimmed backdrop, a title, a row of three slots
/// with light behind them and a reroll button), the spin button by the hand, and the effect a
/// booster from the lottery leaves on each turret it goes to.
/// </summary>
public static class LotteryTemplates
{
    public const int SlotCount = 3;

    /// <summary>Height of the middle of the slot row above the middle of the screen; the window hangs from the middle so a short landscape canvas keeps it whole.</summary>
    public const float RowHeight = 130f;

    /// <summary>
    /// Serves as both anchors and the pivot, so a piece placed with it is positioned by the
    /// distance from its own centre to its parent's.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Synthesised when a window is first built, then shared by later windows.
    /// </summary>
    private static readonly Lazy<AudioClip> SpinClip = new(() => new AudioClip("SlotsSpin", SpinLoop(), 1, Synth.SampleRate));
    private static readonly Color Gold = Color.FromHex("#FFD166");
    private static readonly Color Ink = Color.FromHex("#0E131B");

    // A button that cannot be used yet reads as greyed out, not merely darker.
    private static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 0.55f);

    /// <summary>
    /// Only the effect is looked up by path, so only it is registered; the window and the button go
    /// straight to Instantiate.
    /// </summary>
    public static void Register(ResourceStore resources) =>
        resources.RegisterTemplate(CardsLotteryWindow.BoosterFxPath, BuildBoosterFx);

    /// <summary>The lottery window, closed, as the last child of <paramref name="canvas"/> so that it covers everything else.</summary>
    public static void BuildWindow(SceneObject canvas) =>
        canvas.World.Instantiate(new Template("Prefabs/UI/CardsLotteryWindow", BuildWindowRoot), canvas);

    /// <summary>The spin button above the right end of the hand, for the hand's slots, as a child of the hand so it slides with it.</summary>
    public static SceneObject BuildSpinButton(SceneObject parent, CardsRoster hand) =>
        parent.World.Instantiate(new Template("Prefabs/UI/LotteryButton", root => BuildSpinRoot(root, hand)), parent);

    /// <summary>
    /// Under the root stand two siblings: Content, which fades as a whole, and the card preview,
    /// which stays outside that fade.
    /// </summary>
    private static void BuildWindowRoot(SceneObject root)
    {
        root.Layer = GameLayers.UI;
        root.AddComponent<RectTransform>().Stretch();
        var window = root.AddComponent<CardsLotteryWindow>();
        var spin = root.AddComponent<AudioSource>();
        spin.Clip = SpinClip.Value;
        spin.Loop = true;
        spin.Volume = 0.45f;
        // Read once, while the window is built. Without an audio manager or its sound source the
        // group is simply null, and a manager that appears later is not picked up here.
        spin.OutputGroup = AudioManager.Instance?._soundsSource?.OutputGroup;
        window._audioSource = spin;

        var content = Ui.CreateRect("Content", root);
        content.Stretch();
        window.generalAlphaSwitcher = Fade(content.SceneObject, 0.25f, openByDefault: true);

        // First child of the content, so it lies behind the light, the title and the slots. It
        // leaves its raycasts on, unlike the decorative images, and so catches taps that miss the
        // slots.
        var backdrop = Ui.Create<Image>("Backdrop", content.SceneObject);
        backdrop.RectTransform.Stretch();
        backdrop.Color = Color.FromHex("#05080F").WithAlpha(0.8f);
        window.alphaSwitcher = Fade(backdrop.SceneObject, 0.3f, openByDefault: false);

        window.lightFxSwitcher = Light(content.SceneObject);
        window.titleSwitcher = Title(content.SceneObject);

        var row = Ui.CreateRect("Slots", content.SceneObject);
        row.Place(Middle, Middle, Middle, new Vector2(0f, RowHeight), new Vector2(1040f, LotteryCards.SlotSize.Y));
        // The layout only positions the slots; with both control flags off they keep the size
        // LotteryCards.Slot gives them. Three slots of 320 and two gaps of 26 make 1012, which
        // fits the row's 1040.
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 26f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        for (var i = 0; i < SlotCount; i++)
        {
            LotteryCards.Slot(row.SceneObject, i);
        }

        // On the backdrop, so it fades in with it instead of standing at full brightness at once.
        window._rerollButton = Reroll(backdrop.SceneObject);
        // Comes after Content so that it is drawn on top of it.
        Preview(window, root);
        // Last step, once the references are in place: the window exists but stays closed until
        // something activates it.
        root.SetActive(false);
    }

    /// <summary>
    /// Adds a fade that drives the object's CanvasGroup, reusing a group that is already there
    /// instead of adding a second one. The openByDefault flag sets which state the fade starts
    /// from: open for the content, closed for the backdrop and the light.
    /// </summary>
    private static SwitchAlpha Fade(SceneObject o, float seconds, bool openByDefault)
    {
        var group = o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
        var fade = o.AddComponent<SwitchAlpha>();
        fade.canvasGroup = group;
        fade.transitionTime = seconds;
        fade.openByDefault = openByDefault;
        fade.ease = Ease.OutQuad;
        fade.setUpdate = true;
        return fade;
    }

    // Rays of gold and a soft glow behind the slots.
    private static Switcher Light(SceneObject content)
    {
        // The container only marks the centre of the slot row; its 10 by 10 size does not matter,
        // as the rays and glows are sized by themselves and spread well beyond it.
        var light = Ui.CreateRect("Light", content);
        light.Place(Middle, Middle, Middle, new Vector2(0f, RowHeight), new Vector2(10f, 10f));
        const int rays = 9;
        for (var i = 0; i < rays; i++)
        {
            var ray = Ui.Create<Image>("Ray" + i, light.SceneObject);
            ray.RectTransform.SizeDelta = new Vector2(1500f, 64f);
            // Each bar passes through the centre and reaches out on both sides, so half a turn is
            // enough: nine bars 20 degrees apart, from 0 to 160, look like eighteen rays. A full
            // turn would lay bars over one another.
            ray.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * i / rays);
            ray.Color = Gold.WithAlpha(0.045f);
            ray.CornerRadius = 32f;
            ray.RaycastTarget = false;
        }

        // The glows are stacked around one centre, so the light builds up inwards: one layer at
        // the rim, three in the middle, where 0.07 each adds up to about 0.2. The height is 0.8 of
        // the width and the radius 0.4 of it, exactly half the height, which rounds the ends
        // fully.
        float[] glows = { 1100f, 820f, 560f };
        for (var i = 0; i < glows.Length; i++)
        {
            var glow = Ui.Create<Image>("Glow" + i, light.SceneObject);
            glow.RectTransform.SizeDelta = new Vector2(glows[i], glows[i] * 0.8f);
            glow.Color = Gold.WithAlpha(0.07f);
            glow.CornerRadius = glows[i] * 0.4f;
            glow.RaycastTarget = false;
        }

        return Fade(light.SceneObject, 0.3f, openByDefault: false);
    }

    /// <summary>
    /// Centred 610 above the middle and 200 high, the title starts at 510, 80 clear of the slots'
    /// top at 430. The heading takes the upper 60 percent and the hint the rest, through anchors
    /// alone, hence the zero sizes. It pops in by scale rather than by fading.
    /// </summary>
    private static Switcher Title(SceneObject content)
    {
        var title = Ui.CreateRect("Title", content);
        title.Place(Middle, Middle, Middle, new Vector2(0f, RowHeight + 480f), new Vector2(1000f, 200f));
        var heading = Label(title.SceneObject, "Heading", "NEW CARD!", 96f, Gold);
        heading.RectTransform.Place(new Vector2(0f, 0.4f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var hint = Label(title.SceneObject, "Hint", "Tap a card to take it", 40f, Color.FromHex("#C9D4E3"));
        hint.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0.4f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

        var pop = title.SceneObject.AddComponent<SwitchScale>();
        pop.openValue = 1f;
        pop.closeValue = 0f;
        pop.transitionTime = 0.35f;
        pop.ease = Ease.OutBack;
        pop.setUpdate = true;
        return pop;
    }

    private static Button Reroll(SceneObject content)
    {
        var face = Ui.Create<Image>("Reroll", content);
        // The offset follows the slot height: 130 - 300 - 110 = -280, so the button's top at -220
        // stays 50 below the slots' bottom at -170.
        face.RectTransform.Place(Middle, Middle, Middle, new Vector2(0f, RowHeight - LotteryCards.SlotSize.Y * 0.5f - 110f), new Vector2(440f, 120f));
        face.Color = Color.FromHex("#2EC4B6");
        face.CornerRadius = 60f;
        var button = face.SceneObject.AddComponent<Button>();
        button.DisabledTint = Disabled;
        var label = Label(face.SceneObject, "Label", "REROLL", 50f, Ink);
        label.RectTransform.Stretch();
        return button;
    }

    // The card that pops over a taken slot and flies to the hand, drawn over the fading content.
    private static void Preview(CardsLotteryWindow window, SceneObject root)
    {
        // Repeats a lottery slot's size, border, radii and colours so that it can cover the taken
        // slot exactly; a change to the look in LotteryCards.Slot has to be made here too.
        var frame = Ui.Create<Image>("CardPreview", root);
        frame.RectTransform.SizeDelta = LotteryCards.SlotSize;
        frame.Color = Gold;
        frame.CornerRadius = 30f;
        frame.RaycastTarget = false;
        var inner = Ui.Create<Image>("Inner", frame.SceneObject);
        inner.RectTransform.Stretch(6f, 6f, 6f, 6f);
        inner.Color = Color.FromHex("#1B2331");
        inner.CornerRadius = 25f;
        inner.RaycastTarget = false;
        var card = Ui.CreateRect("Card", frame.SceneObject);
        card.Stretch(6f, 6f, 6f, 6f);

        var pop = frame.SceneObject.AddComponent<SwitchScale>();
        pop.openValue = 1f;
        pop.closeValue = 0f;
        pop.ease = Ease.OutBack;
        pop.setUpdate = true;
        pop.disableOnComplete = true;
        window.cardPreview.gameObject = frame.SceneObject;
        // Without the animated picture the view gets no position or scale switcher, and the icon
        // rests at its upper place, where a stopped slot's icon ends.
        window.cardPreview.cardHolderView = LotteryCards.View(card.SceneObject, animatedPicture: false);
        window.cardPreview.scaleSwitcher = pop;
        frame.SceneObject.SetActive(false);
    }

    private static void BuildSpinRoot(SceneObject root, CardsRoster hand)
    {
        root.Layer = GameLayers.UI;
        // The button's lower right corner is pinned to the parent's upper right corner, 20 in and
        // 14 up, so it stands above the hand's panel rather than inside it.
        root.AddComponent<RectTransform>().Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(-20f, 14f), new Vector2(180f, 118f));
        // Created before the face so that it shows only as a rim of 14 units around it. Its radius
        // is the face's 34 plus those 14, which keeps the two outlines parallel.
        var halo = Ui.Create<Image>("Glow", root);
        halo.RectTransform.Stretch(-14f, -14f, -14f, -14f);
        halo.Color = Gold.WithAlpha(0.5f);
        halo.CornerRadius = 48f;
        halo.RaycastTarget = false;
        var face = Ui.Create<Image>("Face", root);
        face.RectTransform.Stretch();
        face.Color = Color.FromHex("#FFB703");
        face.CornerRadius = 34f;
        var spin = root.AddComponent<LotteryButton>();
        var button = root.AddComponent<Button>();
        // The button sits on the root, which has no image of its own, so it has to be told which
        // graphic to tint.
        button.TargetGraphic = face;
        button.DisabledTint = Disabled;
        root.AddComponent<UiPulse>();
        root.AddComponent<ButtonGlow>().glow = halo;
        spin._button = root.AddComponent<ButtonEffects>();
        // The hand may not have gathered its slots yet while the view is still being built.
        spin._cards = hand.GetComponentsInChildren<CardButton>(includeInactive: true);
        var label = Label(root, "Label", "SPIN", 44f, Ink);
        label.RectTransform.Place(new Vector2(0f, 0.45f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), Vector2.Zero);
        var coin = Ui.Create<Image>("Coin", root);
        // The coin spans -47 to -13 from the middle and the price box starts at -13, so the two
        // meet without overlapping; a wider price box would need both moved.
        coin.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-30f, 32f), new Vector2(34f, 34f));
        coin.Color = Color.FromHex("#FFE066");
        coin.CornerRadius = 17f;
        coin.RaycastTarget = false;
        // The price is written once, when the button is built, and in the invariant culture so
        // that it does not vary with the player's locale.
        var price = Label(root, "Price", CardsLotteryWindow.SpinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 38f, Ink);
        price.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(22f, 32f), new Vector2(70f, 44f));
    }

    // Sparks rising round the turret; the lottery removes it after a while.
    private static void BuildBoosterFx(SceneObject root)
    {
        // The steady rate is zero, so the sparks come only from the two bursts, 28 at once and 14
        // after 0.25 seconds, both inside the 0.8 second duration. The last can live until 0.25 +
        // 1.1 = 1.35 seconds, so removing the object sooner cuts them off. Negative gravity keeps
        // them drifting upwards.
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.Loop = false;
        sparks.Duration = 0.8f;
        sparks.RateOverTime = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 28));
        sparks.Bursts.Add(new ParticleBurst(0.25f, 14));
        sparks.LifetimeMin = 0.6f;
        sparks.LifetimeMax = 1.1f;
        sparks.SpeedMin = 1.4f;
        sparks.SpeedMax = 3f;
        sparks.SizeMin = 0.08f;
        sparks.SizeMax = 0.16f;
        sparks.StartColor = Color.FromHex("#5CE1E6");
        sparks.ColorOverLifeEnd = new Color(1f, 0.85f, 0.4f, 0f);
        sparks.SizeOverLifeEnd = 0.3f;
        sparks.GravityModifier = -0.1f;
        sparks.Shape = EmitterShape.Cone;
        sparks.ConeAngle = 35f;
        sparks.ShapeRadius = 0.45f;
        sparks.Additive = true;
    }

    // A ratchet of clicks, eight to a loop, that plays while the slots spin.
    private static float[] SpinLoop()
    {
        var s = new Synth(140);
        const float length = 0.48f;
        const int clicks = 8;
        var b = Synth.Buffer(length);
        for (var i = 0; i < clicks; i++)
        {
            // Clicks start every 0.48 / 8 = 0.06 seconds, the last at 0.42. It is over by 0.45, so
            // the loop ends in silence, and the next pass starts 0.06 after it, which keeps the
            // beat even across the seam.
            var at = i * length / clicks;
            s.Tone(b, at, 0.03f, 1500f, 900f, Synth.Wave.Square, 0.35f, 0.0005f, 140f);
            s.Noise(b, at, 0.02f, 7000f, 3000f, 0.25f, 0.0005f, 220f);
        }

        return Synth.Normalize(b, 0.5f);
    }

    /// <summary>
    /// Unlike a hand label, this one does not wrap, so its text stays on one line and has to fit
    /// its box.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string value, float size, Color color)
    {
        var text = Ui.Create<Text>(name, parent);
        text.FontSize = size;
        text.Color = color;
        text.Alignment = UiAlignment.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }
}
