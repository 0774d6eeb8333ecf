/*
 * Builds the turret upgrade window and the unlock effect. The two reach the game differently:
 * Register files the effect under a resource path so it can be created when needed, while
 * BuildWindow instantiates the window at once, closed, under the canvas it is given. BuildRoot
 * lays out backdrop, frame and buttons, and calls Side for each of the two cards being compared,
 * storing the results in UpgradeTowerWindow's fields. BuildEffect prepares hidden rings that
 * UnlockBurst then animates and finally destroys with their object.
 */
using System.Numerics;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Progression;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Progression;

/// <summary>The turret upgrade window (the card now and at the next level side by side, the buy button) and the unlock effect.</summary>
public static class UpgradeWindowTemplate
{
    /// <summary>
    /// Names the template that BuildWindow makes for itself; Register does not file the window
    /// under it.
    /// </summary>
    public const string WindowPath = "Prefabs/UI/UpgradeTowerWindow";

    public static void Register(ResourceStore resources) => resources.RegisterTemplate(UpgradeTowerWindow.UnlockEffectPath, BuildEffect);

    /// <summary>The window, closed, under <paramref name="canvas"/>.</summary>
    public static UpgradeTowerWindow BuildWindow(SceneObject canvas) =>
        canvas.World.Instantiate(new Template(WindowPath, BuildRoot), canvas).GetComponent<UpgradeTowerWindow>()!;

    private static void BuildRoot(SceneObject root)
    {
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().Stretch();
        // Added before the children because the backdrop and the close button are wired to its
        // Hide method.
        var window = root.AddComponent<UpgradeTowerWindow>();

        var backdrop = Ui.Create<Image>("Backdrop", root);
        backdrop.RectTransform.Stretch();
        backdrop.Color = Color.FromHex("#05080F").WithAlpha(0.82f);
        // A press outside the frame closes the window. The frame is a sibling drawn over the
        // backdrop, and its edge image keeps its raycasts, so presses inside it stop there.
        backdrop.SceneObject.AddComponent<Button>().OnClick.AddListener(window.Hide);

        var frame = MenuKit.Block(root, "Frame", MenuKit.Panel, 40f);
        frame.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(1000f, 1000f));
        window._frame = frame.RectTransform;
        var title = MenuKit.Label(frame.SceneObject, "Title", "UPGRADE", 72f, MenuKit.Gold);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(0f, 100f));

        // The cards are 420 wide and centred 235 to either side, so they span 25 to 445 from the
        // middle: a gap of 50 between them and 55 to each side of the 1000 unit frame.
        window._fromCard = Side(frame.SceneObject, "From", -235f, Color.FromHex("#24324A"));
        window._toCard = Side(frame.SceneObject, "To", 235f, Color.FromHex("#1F4A4A"));
        // The arrow's box is 80 wide, more than the gap of 50, so it is created after the cards in
        // order to lie over their edges.
        var arrow = MenuKit.Label(frame.SceneObject, "Arrow", ">", 96f, MenuKit.Buy);
        arrow.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -440f), new Vector2(80f, 120f));

        // PillButton gives the label the crystal as inline sprite 0, so a price text can show it
        // without a separate image; the picture has to be registered before the window is built.
        var buy = MenuKit.PillButton(frame.SceneObject, "Buy", MenuKit.Buy, "upgrade", 52f, out var price);
        buy.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 110f), new Vector2(560f, 130f));
        window._buyButton = buy;
        window._priceText = price;

        // Plain turns raycasts off unless told otherwise, and this button has no other graphic to
        // be pressed on. Centred 30 in from the corner and 90 wide, it overhangs the frame by 15.
        var close = MenuKit.Plain(frame.SceneObject, "Close", Color.FromHex("#3B4A66"), 40f, raycast: true);
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0.5f), new Vector2(-30f, -30f), new Vector2(90f, 90f));
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(window.Hide);
        MenuKit.Label(close.SceneObject, "X", "X", 48f, Color.White).RectTransform.Stretch();
        // Hidden last, once the fields are filled, so the window starts closed.
        root.SetActive(false);
    }

    /// <summary>
    /// Builds one card and returns its changeable parts. Both sides get the same layout and differ
    /// in name, position and colour alone.
    /// </summary>
    private static UpgradeTowerWindow.CardItemPreset Side(SceneObject frame, string name, float x, Color color)
    {
        var card = MenuKit.Plain(frame, name, color, 30f);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, -150f), new Vector2(420f, 620f));
        var side = new UpgradeTowerWindow.CardItemPreset();

        var icon = Ui.Create<Image>("Icon", card.SceneObject);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -130f), new Vector2(200f, 200f));
        icon.RaycastTarget = false;
        side.IconHolder = icon;

        var level = MenuKit.Plain(card.SceneObject, "Level", Color.FromHex("#3B4A66"), 45f);
        level.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(60f, -60f), new Vector2(90f, 90f));
        side.LevelLabel = MenuKit.Label(level.SceneObject, "Label", string.Empty, 30f, Color.White);
        side.LevelLabel.RectTransform.Stretch();
        side.LevelLabel.LineSpacing = 0.85f;

        side.TitleLabel = MenuKit.Label(card.SceneObject, "Title", string.Empty, 40f, Color.White);
        side.TitleLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -262f), new Vector2(-20f, 50f));
        side.TitleLabel.BestFit = true;
        side.TitleLabel.MinFontSize = 24f;

        var stats = Ui.CreateRect("Stats", card.SceneObject);
        stats.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(-30f, 236f));
        MenuKit.Plain(stats.SceneObject, "Back", MenuKit.Ink.WithAlpha(0.45f), 20f).RectTransform.Stretch();
        // The card's own stat lines, enlarged: four lines of 56 below the 8 unit margin end at
        // 232, inside the 236 of the stats block. A change to StatLine shows in both places.
        side.StatsLabels.PowerLabel = UpgradeCardTemplates.StatLine(stats.SceneObject, 0, CardStatBlock.DamageName, CardStatColors.Damage, 56f, 36f);
        side.StatsLabels.HealthLabel = UpgradeCardTemplates.StatLine(stats.SceneObject, 1, CardStatBlock.HealthName, CardStatColors.Health, 56f, 36f);
        side.StatsLabels.ShootRangeLabel = UpgradeCardTemplates.StatLine(stats.SceneObject, 2, CardStatBlock.RangeName, CardStatColors.Range, 56f, 36f);
        side.StatsLabels.ShootSpeedLabel = UpgradeCardTemplates.StatLine(stats.SceneObject, 3, CardStatBlock.ReloadName, CardStatColors.Reload, 56f, 36f);

        side.DescriptionLabel = MenuKit.Label(card.SceneObject, "Description", string.Empty, 26f, MenuKit.Soft);
        side.DescriptionLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -292f), new Vector2(-40f, 90f));
        // Label switches wrapping off, but a description is running text, so it wraps first and
        // may then shrink from 26 towards 18 to stay in its 90 units.
        side.DescriptionLabel.Wrap = true;
        side.DescriptionLabel.BestFit = true;
        side.DescriptionLabel.MinFontSize = 18f;
        return side;
    }

    private static void BuildEffect(SceneObject root)
    {
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(10f, 10f);
        var burst = root.AddComponent<UnlockBurst>();
        // Rings start 0.15 s apart and, at the default RingSeconds of 0.7, the third ends at 2 *
        // 0.15 + 0.7 = 1.0 s; a shorter lifetime would cut it off.
        burst.Seconds = UpgradeTowerWindow.UnlockEffectSeconds;
        var rings = new Image[3];
        for (var i = 0; i < rings.Length; i++)
        {
            // Array order is starting order, so the gold ring is the second to appear. UnlockBurst
            // changes only the alpha, so the hue chosen here lasts.
            rings[i] = MenuKit.Plain(root, "Ring" + i, i == 1 ? MenuKit.Gold : MenuKit.Crystal, 5f);
            // Hidden until UnlockBurst enables the ring at its own start time; otherwise it would
            // show at its initial size first.
            rings[i].Enabled = false;
        }

        burst.rings = rings;
    }
}
