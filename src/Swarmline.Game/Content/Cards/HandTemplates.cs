/*
 * Builds the hand's UI tree in code and wires it into the components that drive it. Build lays out
 * the panel and its slots; Slot puts a CardHolderView on each frame and passes it to Picture,
 * Texts, CardStatBlock.Build and Badge, which create their pieces and store references in the
 * view's fields. Creation order matters, since later siblings are drawn over earlier ones. A slot
 * starts with its empty hint showing and its card content switched off.
 */
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Cards;

/// <summary>
/// The hand: a row of card slots along the bottom of the portrait canvas, each with the card's
/// picture, title, the turret's four stats or the booster's description, and the booster badge.
/// Sizes are reference units of the 1080 x 1920 canvas; text stays at 26 and above so that it
/// reads at half size in a 540 x 960 window.
/// </summary>
public static class HandTemplates
{
    /// <summary>Card slots in the hand.</summary>
    public const int SlotCount = 4;

    /// <summary>Height of the hand's panel from the bottom edge.</summary>
    public const float PanelHeight = 364f;

    /// <summary>Width of the hand's panel, centred along the bottom edge.</summary>
    public const float PanelWidth = 1080f;

    /// <summary>
    /// Four slots and three gaps of 16 take 1000 of the panel's 1080 units, leaving 40 at each
    /// side. A wider slot, a larger gap or another slot has to fit in that margin.
    /// </summary>
    private static readonly Vector2 SlotSize = new(238f, 322f);
    private static readonly Color Panel = Color.FromHex("#141A24").WithAlpha(0.82f);
    private static readonly Color SlotFrame = Color.FromHex("#3B4A61");
    private static readonly Color SlotBack = Color.FromHex("#222C3B");

    /// <summary>The hand's stats: each icon beside its value, no words, so values have room.</summary>
    private static readonly CardStatBlock.Style StatStyle = new()
    {
        Bottom = 12f,
        Size = new Vector2(-18f, 104f),
        CellGap = 4f,
        Stacked = false,
        CaptionSize = 20f,
        ValueSize = 30f,
        IconSize = 30f,
    };

    public static CardsRoster Build(SceneObject canvas)
    {
        var panel = Ui.CreateRect("Hand", canvas);
        // As wide as the portrait layout and centred, so a landscape window does not stretch it.
        panel.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(PanelWidth, PanelHeight));
        var back = Ui.Create<Image>("Back", panel.SceneObject);
        // Positive values inset an edge, so the -30 runs one edge of the background past the
        // panel.
        back.RectTransform.Stretch(0f, -30f, 0f, 0f);
        back.Color = Panel;
        back.CornerRadius = 36f;
        back.RaycastTarget = false;

        var gap = 16f;
        // With four slots the row is 4 * 238 + 3 * 16 = 1000 wide. Slots are placed by their
        // centres, so the first stands at -500 + 119 = -381 and the next ones 254 apart: -127, 127
        // and 381, symmetrical about the panel's middle.
        var row = SlotCount * SlotSize.X + (SlotCount - 1) * gap;
        for (var i = 0; i < SlotCount; i++)
        {
            var x = -row * 0.5f + SlotSize.X * 0.5f + i * (SlotSize.X + gap);
            Slot(panel.SceneObject, i, new Vector2(x, 16f));
        }

        // Added after the loop, so the slots are already under the panel when the roster comes to
        // life.
        return panel.SceneObject.AddComponent<CardsRoster>();
    }

    /// <summary>
    /// The frame carries both the view and the button, and is the part meant to be tapped: the
    /// pieces this class lays over it turn their raycasts off so that they do not take the tap.
    /// </summary>
    private static void Slot(SceneObject panel, int index, Vector2 at)
    {
        var frame = Ui.Create<Image>("Slot" + index, panel);
        frame.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), at, SlotSize);
        frame.Color = SlotFrame;
        frame.CornerRadius = 26f;
        var slot = frame.SceneObject;
        var view = slot.AddComponent<CardHolderView>();
        slot.AddComponent<CardButton>().cardHolderView = view;

        var inner = Ui.Create<Image>("Inner", slot);
        inner.RectTransform.Stretch(5f, 5f, 5f, 5f);
        inner.Color = SlotBack;
        inner.CornerRadius = 22f;
        inner.RaycastTarget = false;

        // The hint and the content fill the same rectangle as siblings, so only one of them should
        // be active at a time.
        var empty = Ui.CreateRect("Empty", slot);
        empty.Stretch();
        var plus = Label(empty.SceneObject, "Hint", "+", 90f, Color.FromHex("#3B4A61"));
        plus.RectTransform.Stretch(0f, 40f, 0f, 0f);
        view.emptyView = empty.SceneObject;

        var content = Ui.CreateRect("Content", slot);
        content.Stretch();
        view.contentView = content.SceneObject;
        Picture(view, content.SceneObject);
        Texts(view, content.SceneObject);
        CardStatBlock.Build(view, content.SceneObject, StatStyle);
        Badge(view, content.SceneObject);
        // Switched off only after the pieces are built and wired, which leaves a new slot in its
        // empty state.
        content.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The icon hangs from its top edge and is placed where the slide's open value puts it, at -12,
    /// so the two must change together. Closed, it drops to -60 and shrinks to 0.6, from 140 to 84
    /// units.
    /// </summary>
    private static void Picture(CardHolderView view, SceneObject content)
    {
        var icon = Ui.Create<Image>("Icon", content);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(140f, 140f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        view.Icon = icon;

        var slide = icon.SceneObject.AddComponent<SwitchPosition>();
        slide.mode = Switcher.TransformMode.UiRect;
        slide.openValue = new Vector3(0f, -12f, 0f);
        slide.closeValue = new Vector3(0f, -60f, 0f);
        slide.transitionTime = 0.25f;
        slide.ease = Platform.Tweening.Ease.OutBack;
        slide.setUpdate = true;
        view.imgPosSwitcher = slide;

        var grow = icon.SceneObject.AddComponent<SwitchScale>();
        grow.openValue = 1f;
        grow.closeValue = 0.6f;
        grow.transitionTime = 0.25f;
        grow.ease = Platform.Tweening.Ease.OutBack;
        grow.setUpdate = true;
        view.imgScaleSwitcher = grow;
    }

    /// <summary>
    /// The title takes 40 units from 154 below the top, just under the open icon, which ends at
    /// 152. The description fills 10 to 122 from the bottom, the same area as the stat block, so
    /// the two are not meant to show together.
    /// </summary>
    private static void Texts(CardHolderView view, SceneObject content)
    {
        var block = Ui.CreateRect("TitleAndDescription", content);
        block.Stretch();
        var title = Label(block.SceneObject, "Title", string.Empty, 30f, Color.White);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -154f), new Vector2(-16f, 40f));
        title.Wrap = false;
        title.BestFit = true;
        title.MinFontSize = 22f;
        var description = Label(block.SceneObject, "Description", string.Empty, 24f, Color.FromHex("#C9D4E3"));
        description.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(-20f, 112f));
        description.Alignment = UiAlignment.UpperCenter;
        view.titleTxt = title;
        view.descriptionTxt = description;
        // The block and its two texts are handed over separately, so the view can hide the
        // description and keep the title.
        view.titleAndDescription.general = block.SceneObject;
        view.titleAndDescription.title = title.SceneObject;
        view.titleAndDescription.description = description.SceneObject;
        block.SceneObject.SetActive(false);
    }

    // The level a booster will reach on the turret it goes to, with that turret's picture; hidden until the lottery shows it.
    private static void Badge(CardHolderView view, SceneObject content)
    {
        // A radius of half the 62 unit side makes the badge a circle. Its centre is 28 in from the
        // corner, so it overhangs the slot by 3 units.
        var badge = Ui.Create<Image>("BoosterBadge", content);
        badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-28f, -28f), new Vector2(62f, 62f));
        badge.Color = Color.FromHex("#0E131B");
        badge.CornerRadius = 31f;
        badge.RaycastTarget = false;
        var turret = Ui.Create<Image>("TurretIcon", badge.SceneObject);
        turret.RectTransform.Stretch(5f, 5f, 5f, 5f);
        turret.RaycastTarget = false;
        view._boosterTurretIcon = turret;
        badge.SceneObject.SetActive(false);

        // The level is a child of the content, not of the badge, and sits in the opposite corner;
        // it is therefore hidden by itself and has to be shown by itself.
        var level = Label(content, "Level", string.Empty, 30f, Color.FromHex("#FFD166"));
        level.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(30f, -30f), new Vector2(54f, 54f));
        level.SceneObject.SetActive(false);
        view._cardLevel = level;
    }

    private static Text Label(SceneObject parent, string name, string value, float size, Color color)
    {
        var text = Ui.Create<Text>(name, parent);
        text.FontSize = size;
        text.Color = color;
        text.Alignment = UiAlignment.MiddleCenter;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }
}
