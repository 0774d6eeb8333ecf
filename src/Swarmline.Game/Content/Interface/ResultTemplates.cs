/*
 * Creates the two windows that end a level, each from a template whose builder lays out a panel,
 * binds the buttons to the window component's methods and stores in its fields the objects that
 * change later. BuildComplete and BuildFailed instantiate under the canvas and return the
 * component; BuildCompleteRoot and BuildFailedRoot do the building and leave the window switched
 * off. Heading and Reward serve both windows, while Card and Stat make the unlocked card of the
 * first. Each window also gets its own report page, added last so that it lies over the panel.
 */
using System.Numerics;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;
using static Swarmline.Game.Content.Interface.UiKit;

namespace Swarmline.Game.Content.Interface;

/// <summary>The level-complete window (reward, the unlocked card, continue and menu) and the level-failed window (reward, a retry with the same or a new seed, and menu).</summary>
public static class ResultTemplates
{
    public const string CompletePath = "Prefabs/UI/LevelCompleteWindow";
    public const string FailedPath = "Prefabs/UI/LevelFailedWindow";

    public static readonly Vector2 CardSize = new(380f, 520f);

    /// <summary>
    /// GetComponent finds the window because BuildCompleteRoot adds it to the template's root
    /// itself; moved to a child object, it would not be found there, and the ! would hide the null
    /// until first use.
    /// </summary>
    public static LevelCompleteWindow BuildComplete(SceneObject canvas) =>
        canvas.World.Instantiate(new Template(CompletePath, BuildCompleteRoot), canvas).GetComponent<LevelCompleteWindow>()!;

    public static LevelFailedWindow BuildFailed(SceneObject canvas) =>
        canvas.World.Instantiate(new Template(FailedPath, BuildFailedRoot), canvas).GetComponent<LevelFailedWindow>()!;

    private static void BuildCompleteRoot(SceneObject root)
    {
        WindowRoot(root);
        var window = root.AddComponent<LevelCompleteWindow>();
        var backdrop = Backdrop(root, Color.FromHex("#05080F").WithAlpha(0.78f));
        var panel = Panel(root, "Panel", new Vector2(0f, 20f), new Vector2(940f, 1460f)).SceneObject;
        // The animation gets the parent of the object that Panel returned: the content goes into
        // the returned object, and the parent carries it along.
        OpenAnimation(root, backdrop, panel.Transform.Parent!.SceneObject);
        Heading(panel, "LEVEL COMPLETE", Gold, "The swarm is beaten back");
        window._rewardLabel = Reward(panel, 370f);

        var group = Ui.CreateRect("NewCard", panel);
        group.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -60f), new Vector2(900f, 620f));
        var caption = Label(group.SceneObject, "Caption", "NEW TURRET UNLOCKED", 40f, Crystal);
        caption.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(0f, 60f));
        // Two empty rects of the card's size that just mark places: the default one at -30 and the
        // preview one 90 units higher, at 60. The window holds both as positions, and the card
        // itself is a separate object.
        var rest = Ui.CreateRect("CardDefault", group.SceneObject);
        rest.SizeDelta = CardSize;
        rest.AnchoredPosition = new Vector2(0f, -30f);
        var preview = Ui.CreateRect("CardPreview", group.SceneObject);
        preview.SizeDelta = CardSize;
        preview.AnchoredPosition = new Vector2(0f, 60f);
        window._cardDefaultPosition = rest;
        window._cardPreviewPosition = preview;
        // Card fills in the labels object the window already holds, so _cardView must exist as
        // soon as the component is added.
        window._cardRoot = Card(group.SceneObject, window._cardView);
        window._cardsGroup = group.SceneObject;
        // Off until switched on through _cardsGroup, which takes the caption, both markers and the
        // card along with it.
        group.SceneObject.SetActive(false);

        var next = PillButton(panel, "Continue", "CONTINUE", new Vector2(0f, -490f), new Vector2(620f, 150f), Green, Ink, window.OnContinueBtnClick);
        window.ContinueButton = next.SceneObject;
        PillButton(panel, "Menu", "MENU", new Vector2(-200f, -640f), new Vector2(380f, 110f), Slate, Paper, window.GoToMenu);
        PillButton(panel, "Details", "DETAILS", new Vector2(200f, -640f), new Vector2(380f, 110f), Slate, Paper, window.OpenDetails);
        // Built after the panel so that it is the later child and draws over it, and under root so
        // that it is hidden together with the window.
        window._reportPage = ReportTemplates.Build(root);
        root.SetActive(false);
    }

    private static void BuildFailedRoot(SceneObject root)
    {
        WindowRoot(root);
        var window = root.AddComponent<LevelFailedWindow>();
        var backdrop = Backdrop(root, Color.FromHex("#12060A").WithAlpha(0.78f));
        var panel = Panel(root, "Panel", new Vector2(0f, 60f), new Vector2(900f, 980f)).SceneObject;
        OpenAnimation(root, backdrop, panel.Transform.Parent!.SceneObject);
        Heading(panel, "LEVEL FAILED", Red, "The station has fallen", top: 380f);
        window._rewardLabel = Reward(panel, 130f);
        var retry = Label(panel, "Retry", "RETRY THIS LEVEL", 40f, Muted);
        retry.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -40f), new Vector2(800f, 60f));
        // Two buttons 400 wide, centred at -205 and 205, leave 10 units between them and reach 405
        // to each side, inside the panel's half width of 450.
        var same = PillButton(panel, "SameSeed", "SAME SEED", new Vector2(-205f, -150f), new Vector2(400f, 140f), Orange, Ink, window.SameSeedBtnClick);
        window.SameSeedButton = same.SceneObject;
        var restart = PillButton(panel, "Restart", "NEW SEED", new Vector2(205f, -150f), new Vector2(400f, 140f), Orange, Ink, window.RestartBtnClick);
        window.RestartButton = restart.SceneObject;
        PillButton(panel, "Menu", "MENU", new Vector2(-200f, -340f), new Vector2(380f, 110f), Slate, Paper, window.GoToMenu);
        PillButton(panel, "Details", "DETAILS", new Vector2(200f, -340f), new Vector2(380f, 110f), Slate, Paper, window.OpenDetails);
        window._reportPage = ReportTemplates.Build(root);
        root.SetActive(false);
    }

    /// <summary>
    /// The title's centre is at top, measured up from the panel's centre, and the subtitle follows
    /// 96 below it: 620 gives 524 on the complete window, 380 gives 284 on the shorter failed one.
    /// </summary>
    private static void Heading(SceneObject panel, string title, Color color, string subtitle, float top = 620f)
    {
        var heading = Label(panel, "Title", title, 92f, color);
        heading.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, top), new Vector2(880f, 120f));
        heading.Wrap = false;
        heading.BestFit = true;
        heading.MinFontSize = 60f;
        var sub = Label(panel, "Subtitle", subtitle, 42f, Muted);
        sub.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, top - 96f), new Vector2(860f, 60f));
    }

    // The crystals paid: a diamond and "+n" in a well.
    private static Text Reward(SceneObject panel, float y)
    {
        var well = Box(panel, "Reward", Well, 60f);
        well.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, y), new Vector2(460f, 140f));
        var glyph = Label(well.SceneObject, "Icon", CrystalGlyph, 96f, Crystal);
        glyph.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(110f, 0f), new Vector2(120f, 130f));
        // The "+0" stands until the real amount is written through the returned label. The text
        // begins 190 units in, clear of the glyph, whose box ends at 110 + 60 = 170.
        var amount = Label(well.SceneObject, "Amount", "+0", 86f, Paper, UiAlignment.MiddleLeft);
        amount.RectTransform.Stretch(190f, 0f, 20f, 0f);
        return amount;
    }

    // The unlocked card: its picture, name, description and four base stats.
    private static SceneObject Card(SceneObject group, LevelCompleteWindow.CardLabels labels)
    {
        var frame = Box(group, "Card", Gold, 30f);
        frame.RectTransform.SizeDelta = CardSize;
        // Inset by 6 on each side so the gold frame shows as a rim; the smaller corner radius, 25
        // against 30, keeps that rim about even round the corners.
        var inner = Box(frame.SceneObject, "Inner", Color.FromHex("#1B2331"), 25f);
        inner.RectTransform.Stretch(6f, 6f, 6f, 6f);
        var o = inner.SceneObject;

        // Down from the top of the 508 high inner box, the picture takes 16 to 176, the title 180
        // to 228 and the description 232 to 342. The stats block takes 12 to 162 up from the
        // bottom, so its top is 346 down and just 4 units are free: making one part taller means
        // moving the others.
        var icon = Ui.Create<Image>("Icon", o);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(160f, 160f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        labels.IconHolder = icon;
        labels.TitleLabel = Label(o, "Title", string.Empty, 38f, Color.White);
        labels.TitleLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(-20f, 48f));
        labels.TitleLabel.Wrap = false;
        labels.TitleLabel.BestFit = true;
        labels.TitleLabel.MinFontSize = 28f;
        labels.DescriptionLabel = Label(o, "Description", string.Empty, 26f, Color.FromHex("#C9D4E3"), UiAlignment.UpperCenter);
        labels.DescriptionLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -232f), new Vector2(-28f, 110f));

        var stats = Box(o, "Stats", Well, 18f);
        stats.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(-24f, 150f));
        // Rows count upward because anchors do, so row 1 is the upper pair and row 0 the lower.
        labels.PowerLabel = Stat(stats.SceneObject, "DAMAGE", 0, 1, CardStatColors.Damage);
        labels.ShootSpeedLabel = Stat(stats.SceneObject, "RELOAD", 1, 1, CardStatColors.Reload);
        labels.HealthLabel = Stat(stats.SceneObject, "HEALTH", 0, 0, CardStatColors.Health);
        labels.ShootRangeLabel = Stat(stats.SceneObject, "RANGE", 1, 0, CardStatColors.Range);
        return frame.SceneObject;
    }

    /// <summary>
    /// Makes one quarter of the block by anchors: column 1, row 1 spans 0.5 to 1 both ways. The
    /// size of -6 takes 3 units off each side of the cell, which leaves 6 between neighbours. The
    /// value label is returned empty for the caller to keep.
    /// </summary>
    private static Text Stat(SceneObject block, string caption, int column, int row, Color color)
    {
        var cell = Ui.CreateRect(caption, block);
        cell.Place(new Vector2(column * 0.5f, row * 0.5f), new Vector2(column * 0.5f + 0.5f, row * 0.5f + 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-6f, -6f));
        var name = Label(cell.SceneObject, "Caption", caption, 22f, Muted);
        name.RectTransform.Place(new Vector2(0f, 0.55f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        name.Wrap = false;
        var value = Label(cell.SceneObject, "Value", string.Empty, 34f, color);
        value.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0.6f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        value.Wrap = false;
        return value;
    }
}
