/*
 * Fills the shop tab with a heading, a count and one tile per turret card of the loaded
 * configuration. Build adds a CardCollection, walks the configured cards in order and has Entry
 * lay out each tile by its number; Entry returns the parts that can change, and Build appends them
 * to the collection. Names, pictures and stats are written during the build, while the count and
 * the unlock level start empty. The catalogue is read at build time, so the configuration has to
 * be loaded before Build runs.
 */
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;
using static Swarmline.Game.Content.Interface.UiKit;

namespace Swarmline.Game.Content.Interface;

/// <summary>The shop tab: every turret card of the catalogue in a three-column grid, with its picture and base stats.</summary>
public static class ShopTemplates
{
    public const int Columns = 3;

    public static readonly Vector2 CardSize = new(320f, 430f);

    /// <summary>
    /// Space between tiles, both across and down. With three columns the grid is 3 * 320 + 2 * 22 =
    /// 1004 wide.
    /// </summary>
    public const float Gap = 22f;

    /// <summary>Width of the grid, which the heading spans too.</summary>
    public static float GridWidth => Columns * CardSize.X + (Columns - 1) * Gap;

    public static SceneObject Build(SceneObject panels)
    {
        var content = Ui.CreateRect("Shop", panels);
        content.Stretch();
        var o = content.SceneObject;
        var collection = o.AddComponent<CardCollection>();

        var heading = Label(o, "Title", "COLLECTION", 60f, Gold, UiAlignment.MiddleLeft);
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(GridWidth, 80f));
        // Shares the heading's rectangle; the two stay apart because one is aligned left and the
        // other right.
        collection.countLabel = Label(o, "Count", string.Empty, 38f, Muted, UiAlignment.MiddleRight);
        collection.countLabel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(GridWidth, 80f));

        var cards = CardsConfig.Instance?.TurretCards;
        // Without a configuration the tab keeps its heading and an empty count, and no entries are
        // added.
        if (cards is null)
        {
            return o;
        }

        // Counts tiles, not array slots: a null or a card of another type is skipped without
        // leaving a hole. If slot 1 is skipped, slot 2 becomes tile 1.
        var index = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is TurretCardConfigBase card)
            {
                collection.entries.Add(Entry(o, card, index++));
            }
        }

        return o;
    }

    private static CardCollection.Entry Entry(SceneObject parent, TurretCardConfigBase card, int index)
    {
        var column = index % Columns;
        var row = index / Columns;
        var root = Ui.CreateRect(card.Id, parent);
        // Centres the columns on 0: with a step of 342 they fall at -342, 0 and 342. Index 4 is
        // column 1, row 1, so x is 0 and y is -110 - 452 = -562, measured from the top. The first
        // 110 units clear the heading, which ends at 90.
        var x = (column - (Columns - 1) * 0.5f) * (CardSize.X + Gap);
        var y = -110f - row * (CardSize.Y + Gap);
        root.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, y), CardSize);

        var face = Box(root.SceneObject, "Face", Slate, 28f);
        face.RectTransform.Stretch();
        // The group is on the face, and the lock badge hangs on the root beside it, so fading the
        // group leaves the badge at full strength.
        var group = face.SceneObject.AddComponent<CanvasGroup>();
        var inner = Box(face.SceneObject, "Inner", PanelBack, 23f);
        inner.RectTransform.Stretch(5f, 5f, 5f, 5f);

        var icon = Ui.Create<Image>("Icon", face.SceneObject);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(170f, 170f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Sprite = CardSprites.Get(card.CardSprite);

        // Falls back to the id just for a null name; an empty one would be shown as it is.
        var name = Label(face.SceneObject, "Name", card.CardName ?? card.Id, 34f, Paper);
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -194f), new Vector2(-20f, 46f));
        name.Wrap = false;
        name.BestFit = true;
        name.MinFontSize = 26f;

        var stats = Box(face.SceneObject, "Stats", Well, 18f);
        stats.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(-28f, 160f));
        Stat(stats.SceneObject, "DAMAGE", Value(card, TurretCardConfigBase.StatType.Damage), 0, 1, CardStatColors.Damage);
        Stat(stats.SceneObject, "RELOAD", Value(card, TurretCardConfigBase.StatType.PauseBeetwenAttacks), 1, 1, CardStatColors.Reload);
        Stat(stats.SceneObject, "HEALTH", Value(card, TurretCardConfigBase.StatType.Hp), 0, 0, CardStatColors.Health);
        Stat(stats.SceneObject, "RANGE", Value(card, TurretCardConfigBase.StatType.Range), 1, 0, CardStatColors.Range);

        // Over the lower half of the greyed picture, which stays in sight above it.
        var badge = Box(root.SceneObject, "Lock", Ink.WithAlpha(0.92f), 26f);
        // Centred 138 below the top and 96 high, it covers 90 to 186, while the picture spans 18
        // to 188.
        badge.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -138f), new Vector2(250f, 96f));
        var caption = Label(badge.SceneObject, "Caption", "UNLOCKS AT", 24f, Muted);
        caption.RectTransform.Place(new Vector2(0f, 0.55f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -2f), Vector2.Zero);
        var level = Label(badge.SceneObject, "Level", string.Empty, 38f, Gold);
        level.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0.6f), new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), Vector2.Zero);

        // The badge is still on and its level blank when the entry is handed over.
        return new CardCollection.Entry { Card = card, Icon = icon, Group = group, LockBadge = badge.SceneObject, LockLabel = level };
    }

    /// <summary>
    /// Level 0 gives the base stat. The invariant culture keeps a point in fractions, whatever the
    /// system's language.
    /// </summary>
    private static string Value(TurretCardConfigBase card, TurretCardConfigBase.StatType stat) =>
        card.GetBasicLeveledValue(stat, 0).ToString(CultureInfo.InvariantCulture);

    // A caption over its value, in one quarter of the stats block.
    private static void Stat(SceneObject block, string caption, string value, int column, int row, Color color)
    {
        // Anchors cut the block into quarters, with row 1 on top. No label is returned, so the
        // entry has no handle for changing a stat later.
        var cell = Ui.CreateRect(caption, block);
        cell.Place(new Vector2(column * 0.5f, row * 0.5f), new Vector2(column * 0.5f + 0.5f, row * 0.5f + 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-6f, -6f));
        var name = Label(cell.SceneObject, "Caption", caption, 22f, Muted);
        name.RectTransform.Place(new Vector2(0f, 0.55f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        name.Wrap = false;
        var number = Label(cell.SceneObject, "Value", value, 34f, color);
        number.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0.6f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        number.Wrap = false;
    }
}
