/*
 * Builds the pieces of the menu's turret list. Register files the card, row and filler builders
 * under the paths MenuUpgradePanel names, so they can be created on demand, while BuildPanel
 * instantiates the surrounding panel directly and gives it the scroll content as the root for its
 * rows. BuildItem assembles a card and passes it to BuildStats, BuildLevel and BuildLocked, which
 * store the parts that change in UpgradeCardItem's fields. Sizes are shared through ItemSize and
 * Spacing, and StatLine also serves the upgrade window.
 */
using System.Numerics;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Progression;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Progression;

/// <summary>The menu's turret list: the panel with its scrolling rows, the card item, the row and the empty filler.</summary>
public static class UpgradeCardTemplates
{
    /// <summary>
    /// Card and filler both take this size and the row's width is derived from it, but the offsets
    /// inside BuildItem and its helpers are fixed numbers that do not follow a change here.
    /// </summary>
    public static readonly Vector2 ItemSize = new(316f, 450f);

    /// <summary>
    /// Used both between the cards of a row and between the rows.
    /// </summary>
    public const float Spacing = 24f;

    /// <summary>
    /// Also paints the hole in the padlock, see BuildLocked.
    /// </summary>
    private static readonly Color LockedBack = Color.FromHex("#232A36");
    private static readonly Color DefaultBack = Color.FromHex("#24324A");
    private static readonly Color MaxBack = Color.FromHex("#4A3A12");

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(MenuUpgradePanel.CardPrefabPath, BuildItem);
        resources.RegisterTemplate(MenuUpgradePanel.GroupPrefabPath, BuildGroup);
        resources.RegisterTemplate(MenuUpgradePanel.EmptyPrefabPath, BuildEmpty);
    }

    /// <summary>The panel, filling <paramref name="parent"/> between <paramref name="top"/> and <paramref name="bottom"/> reference units from its edges.</summary>
    public static MenuUpgradePanel BuildPanel(SceneObject parent, float top, float bottom) =>
        parent.World.Instantiate(new Template("Prefabs/UI/TurretsUpgradePanel", o => BuildRoot(o, top, bottom)), parent).GetComponent<MenuUpgradePanel>()!;

    // Built inside a template so the panel's fields are set before it wakes.
    private static void BuildRoot(SceneObject o, float top, float bottom)
    {
        var panel = MenuKit.PanelRoot<MenuUpgradePanel>(o, top, bottom, "TURRETS", "Upgrades last for every battle");
        var scroll = MenuKit.ScrollList(o, 0f, out var rows);
        rows.Spacing = Spacing;
        rows.Padding = new RectOffset(0, 0, 10, 30);
        // The layout group must not resize its children: each row brings its own size from
        // BuildGroup.
        rows.ChildControlWidth = false;
        rows.ChildControlHeight = false;
        // This is the object that carries the vertical layout group and the size fitter, so rows
        // parented to it are stacked and counted in the scroll height. ScrollList sets Content
        // before it returns, hence the waived null check.
        panel._cardsRoot = scroll.Content!.SceneObject;
    }

    private static void BuildGroup(SceneObject root)
    {
        root.Layer = Layers.UI;
        var rect = root.AddComponent<RectTransform>();
        // Room for three cards and the two gaps between them: 316 * 3 + 24 * 2 = 996 wide, 450
        // tall. A different number of cards per row needs both factors changed.
        rect.SizeDelta = new Vector2(ItemSize.X * 3f + Spacing * 2f, ItemSize.Y);
        var row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
    }

    private static void BuildEmpty(SceneObject root)
    {
        root.Layer = Layers.UI;
        // The same size as a card, so a filler takes up exactly one card's place and the cards
        // beside it keep their columns.
        root.AddComponent<RectTransform>().SizeDelta = ItemSize;
        var back = root.AddComponent<Image>();
        back.Color = Color.FromHex("#1B2331").WithAlpha(0.45f);
        back.CornerRadius = 28f;
        back.RaycastTarget = false;
    }

    private static void BuildItem(SceneObject root)
    {
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().SizeDelta = ItemSize;
        // This image takes the presses for the whole card. The graphics laid over it have raycasts
        // switched off, so a press on the icon, a label or the locked plate still reaches the
        // button on the root; a new child graphic must do the same.
        var back = root.AddComponent<Image>();
        back.CornerRadius = 28f;
        var item = root.AddComponent<UpgradeCardItem>();
        item._button = root.AddComponent<Button>();
        // The back gets no colour here; the item receives one for each of the three states
        // instead.
        item._backs = new UpgradeCardItem.BackPresets { Locked = LockedBack, Default = DefaultBack, Max = MaxBack };
        item._levelHolderUpgradeColor = MenuKit.Buy;
        item._levelHolderBaseColor = Color.FromHex("#3B4A66");

        var icon = Ui.Create<Image>("Icon", root);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(170f, 170f));
        icon.RaycastTarget = false;
        icon.SceneObject.AddComponent<GreyscaleEffect>();
        item._iconHolder = icon;

        item._titleLabel = MenuKit.Label(root, "Title", string.Empty, 34f, Color.White);
        item._titleLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -222f), new Vector2(-16f, 44f));
        // Long names shrink from 34 towards 22 rather than spill, since labels do not wrap and the
        // title has 316 - 16 = 300 units.
        item._titleLabel.BestFit = true;
        item._titleLabel.MinFontSize = 22f;

        // Order matters, as later children draw over earlier ones: the locked plate has to follow
        // the icon, title, stats and level to dim them, and the two badges below come after it and
        // stay undimmed.
        BuildStats(root, item);
        BuildLevel(root, item);
        BuildLocked(root, item);

        // Neither this badge nor the MAX plate is hidden at build time; the item is given their
        // objects so that they can be switched with its state.
        var badge = MenuKit.Plain(root, "CanUpgrade", MenuKit.Buy, 30f);
        badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0.5f), new Vector2(-40f, -40f), new Vector2(60f, 60f));
        var arrow = MenuKit.Label(badge.SceneObject, "Arrow", "+", 52f, MenuKit.Ink);
        arrow.RectTransform.Stretch();
        item._canUpgradeBadge = badge.SceneObject;

        var max = MenuKit.Plain(root, "Max", MenuKit.Gold, 20f);
        max.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -24f), new Vector2(150f, 44f));
        MenuKit.Label(max.SceneObject, "Label", "MAX", 34f, MenuKit.Ink).RectTransform.Stretch();
        item._maxPanel = max.SceneObject;
    }

    private static void BuildStats(SceneObject root, UpgradeCardItem item)
    {
        var stats = Ui.CreateRect("Stats", root);
        stats.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(-24f, 176f));
        var back = MenuKit.Plain(stats.SceneObject, "Back", MenuKit.Ink.WithAlpha(0.45f), 18f);
        back.RectTransform.Stretch();
        item._statsHolder = stats.SceneObject;
        // The field names and captions differ: PowerLabel stands beside the damage caption and
        // ShootSpeedLabel beside the reload one. The index sets the line, counted from the top.
        item._statsLabels.PowerLabel = StatLine(stats.SceneObject, 0, CardStatBlock.DamageName, CardStatColors.Damage);
        item._statsLabels.HealthLabel = StatLine(stats.SceneObject, 1, CardStatBlock.HealthName, CardStatColors.Health);
        item._statsLabels.ShootRangeLabel = StatLine(stats.SceneObject, 2, CardStatBlock.RangeName, CardStatColors.Range);
        item._statsLabels.ShootSpeedLabel = StatLine(stats.SceneObject, 3, CardStatBlock.ReloadName, CardStatColors.Reload);
    }

    /// <summary>A caption on the left and its value on the right, one of four lines.</summary>
    public static Text StatLine(SceneObject parent, int index, string caption, Color color, float lineHeight = 42f, float size = 30f)
    {
        // Lines start 8 below the parent's top. At the default height of 42 the fourth starts at 8
        // + 3 * 42 = 134 and ends at 176, exactly the height of the card's stats block, so a fifth
        // line would not fit.
        var y = -8f - index * lineHeight;
        var name = MenuKit.Label(parent, caption, caption, size, color, UiAlignment.MiddleLeft);
        // Caption and value overlap as two boxes of the same width, 32 less than the parent, moved
        // 8 apart from centre in opposite directions. Their text therefore begins and ends 16 + 8
        // = 24 units from the parent's edges.
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(8f, y), new Vector2(-32f, lineHeight));
        var value = MenuKit.Label(parent, caption + " Value", "0", size, Color.White, UiAlignment.MiddleRight);
        value.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(-8f, y), new Vector2(-32f, lineHeight));
        return value;
    }

    private static void BuildLevel(SceneObject root, UpgradeCardItem item)
    {
        // The same colour as _levelHolderBaseColor in BuildItem; keep the two alike. A radius of
        // 40 on an 80 unit square makes it a circle.
        var holder = MenuKit.Plain(root, "Level", Color.FromHex("#3B4A66"), 40f);
        holder.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(50f, -50f), new Vector2(80f, 80f));
        item._levelHolder = holder;
        item._levelLabel = MenuKit.Label(holder.SceneObject, "Label", "1\nlvl", 26f, Color.White);
        item._levelLabel.RectTransform.Stretch();
        item._levelLabel.LineSpacing = 0.85f;
    }

    private static void BuildLocked(SceneObject root, UpgradeCardItem item)
    {
        // Covers the whole card, with the card's own corner radius of 28 so that its corners do
        // not show past the back.
        var locked = MenuKit.Plain(root, "Locked", MenuKit.Ink.WithAlpha(0.55f), 28f);
        locked.RectTransform.Stretch();
        var shackle = MenuKit.Plain(locked.SceneObject, "Shackle", MenuKit.Dim, 30f);
        shackle.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 172f), new Vector2(56f, 70f));
        // The hole is painted, not cut: a smaller plate inset by 12, its radius reduced by the
        // same 12 (30 to 18) to keep the ring even.
        var hole = MenuKit.Plain(shackle.SceneObject, "Hole", LockedBack, 18f);
        hole.RectTransform.Stretch(12f, 12f, 12f, 12f);
        var body = MenuKit.Plain(locked.SceneObject, "Body", MenuKit.Soft, 12f);
        // Added after the shackle to draw over its foot. The shackle spans 137 to 207 from the
        // card's bottom and the body 109 to 171, so 36 units of the shackle stay visible.
        body.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 140f), new Vector2(84f, 62f));
        // The text belongs to the locked plate, so it disappears whenever the plate is hidden.
        item._priceLabel = MenuKit.Label(locked.SceneObject, "Hint", string.Empty, 32f, MenuKit.Soft);
        item._priceLabel.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(0f, 90f));
        item._lockedPanel = locked.SceneObject;
    }
}
