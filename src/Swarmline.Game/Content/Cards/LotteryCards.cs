using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Cards;

/// <summary>
/// The lottery's card pieces: a slot with its masked strip of card views, and the card view
/// itself (picture, name, description, a turret's four stats, or for a booster the turret kind it goes
/// to and the level it reaches there). Sizes are reference units of the 1080 x 1920 canvas; text stays at 26 and above so
/// that it reads at half size in a 540 x 960 window.
/// </summary>
public static class LotteryCards
{
    /// <summary>Outer size of a slot.</summary>
    public static readonly Vector2 SlotSize = new(320f, 600f);

    /// <summary>Card views on a slot's strip: five decoys and the repeat of the first.</summary>
    public const int StripViews = 6;

    /// <summary>Seconds of one roll of a strip.</summary>
    public const float RollSeconds = 0.42f;

    private const float Border = 6f;

    private static readonly Vector2 CardSize = SlotSize - new Vector2(Border * 2f);
    private static readonly Color Frame = Color.FromHex("#FFD166");
    private static readonly Color Back = Color.FromHex("#1B2331");
    private static readonly Color Caption = Color.FromHex("#8FA3BF");

    /// <summary>The lottery's stats: the caption above its value, on a panel.</summary>
    private static readonly CardStatBlock.Style StatStyle = new()
    {
        Bottom = 16f,
        Size = new Vector2(-24f, 176f),
        Panel = Color.FromHex("#111721"),
        PanelRadius = 18f,
        CellGap = 6f,
        Stacked = true,
        CaptionSize = 22f,
        ValueSize = 36f,
        IconSize = 26f,
    };

    /// <summary>One slot of the lottery row; its strip rolls upwards so the last view ends where the first began.</summary>
    public static CardLotteryButton Slot(SceneObject row, int index)
    {
        var frame = Ui.Create<Image>("Slot" + index, row);
        frame.RectTransform.SizeDelta = SlotSize;
        frame.Color = Frame;
        frame.CornerRadius = 30f;
        var o = frame.SceneObject;
        var slot = o.AddComponent<CardLotteryButton>();
        slot.Button = o.AddComponent<Button>();
        slot.Button.TargetGraphic = frame;
        slot.CanvasGroup = o.AddComponent<CanvasGroup>();

        var pop = o.AddComponent<SwitchScale>();
        pop.openValue = 1f;
        pop.closeValue = 0f;
        pop.transitionTime = 0.3f;
        pop.ease = Ease.OutBack;
        pop.setUpdate = true;
        pop.automaticEnableOnOpen = false;
        slot.scaleSwitcher = pop;

        var inner = Ui.Create<Image>("Inner", o);
        inner.RectTransform.Stretch(Border, Border, Border, Border);
        inner.Color = Back;
        inner.CornerRadius = 25f;
        inner.RaycastTarget = false;

        var window = Ui.CreateRect("Window", o);
        window.Stretch(Border, Border, Border, Border);
        slot.mask = window.SceneObject.AddComponent<RectMask>();
        slot.mask.Enabled = false;

        var strip = Ui.CreateRect("Strip", window.SceneObject);
        strip.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, CardSize.Y * StripViews));
        var roll = strip.SceneObject.AddComponent<SwitchPosition>();
        roll.mode = Switcher.TransformMode.UiRect;
        roll.closeValue = Vector3.Zero;
        roll.openValue = new Vector3(0f, CardSize.Y * (StripViews - 1), 0f);
        roll.transitionTime = RollSeconds;
        roll.ease = Ease.Linear;
        roll.setUpdate = true;
        slot.positionSwitcher = roll;

        for (var j = 0; j < StripViews; j++)
        {
            var view = Ui.CreateRect("Card" + j, strip.SceneObject);
            view.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -j * CardSize.Y), new Vector2(0f, CardSize.Y));
            var holder = View(view.SceneObject, animatedPicture: true);
            holder.canvasGroup = view.SceneObject.AddComponent<CanvasGroup>();
            holder.canvasGroup.Alpha = j == 0 ? 1f : 0f;
            slot.cardHolders.Add(holder);
        }

        return slot;
    }

    /// <summary>
    /// A card view on <paramref name="o"/>, filling its rectangle. An animated picture sits centred
    /// and large while its card spins, and slides up to make room for the texts when it stops.
    /// </summary>
    public static CardHolderView View(SceneObject o, bool animatedPicture)
    {
        var view = o.AddComponent<CardHolderView>();
        var content = Ui.CreateRect("Content", o);
        content.Stretch();
        view.contentView = content.SceneObject;
        Picture(view, content.SceneObject, animatedPicture);
        Texts(view, content.SceneObject);
        CardStatBlock.Build(view, content.SceneObject, StatStyle);
        Badge(view, content.SceneObject);
        Empty(view, o);
        return view;
    }

    // What a slot shows when its pick found no card: it takes no tap.
    private static void Empty(CardHolderView view, SceneObject o)
    {
        var empty = Ui.CreateRect("Empty", o);
        empty.Stretch();
        var word = Label(empty.SceneObject, "Word", 52f, Caption);
        word.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(0f, 70f));
        word.Wrap = false;
        word.Value = "EMPTY";
        var hint = Label(empty.SceneObject, "Hint", 26f, Caption);
        hint.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(-30f, 70f));
        hint.Value = "no card fits this time";
        view.emptyView = empty.SceneObject;
        empty.SceneObject.SetActive(false);
    }

    private static void Picture(CardHolderView view, SceneObject content, bool animated)
    {
        var top = new Vector2(0f, -124f);
        var icon = Ui.Create<Image>("Icon", content);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), top, new Vector2(200f, 200f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        view.Icon = icon;
        if (!animated)
        {
            return;
        }

        var slide = icon.SceneObject.AddComponent<SwitchPosition>();
        slide.mode = Switcher.TransformMode.UiRect;
        slide.openValue = new Vector3(top, 0f);
        slide.closeValue = new Vector3(0f, -CardSize.Y * 0.5f, 0f);
        slide.transitionTime = 0.3f;
        slide.ease = Ease.OutBack;
        slide.setUpdate = true;
        view.imgPosSwitcher = slide;

        var grow = icon.SceneObject.AddComponent<SwitchScale>();
        grow.openValue = 1f;
        grow.closeValue = 1.3f;
        grow.transitionTime = 0.3f;
        grow.ease = Ease.OutBack;
        grow.setUpdate = true;
        view.imgScaleSwitcher = grow;
    }

    private static void Texts(CardHolderView view, SceneObject content)
    {
        var block = Ui.CreateRect("TitleAndDescription", content);
        block.Stretch();
        var title = Label(block.SceneObject, "Title", 40f, Color.White);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -232f), new Vector2(-20f, 52f));
        title.Wrap = false;
        title.BestFit = true;
        title.MinFontSize = 28f;
        var description = Label(block.SceneObject, "Description", 27f, Color.FromHex("#C9D4E3"));
        description.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(-28f, 104f));
        description.Alignment = UiAlignment.UpperCenter;
        view.titleTxt = title;
        view.descriptionTxt = description;
        view.titleAndDescription.general = block.SceneObject;
        view.titleAndDescription.title = title.SceneObject;
        view.titleAndDescription.description = description.SceneObject;
        block.SceneObject.SetActive(false);
    }

    // Where a booster goes: every turret of the type shown, at the level the booster reaches on it; shown only by a stopped slot.
    private static void Badge(CardHolderView view, SceneObject content)
    {
        var badge = Ui.Create<Image>("BoosterBadge", content);
        badge.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(-24f, 176f));
        badge.Color = Color.FromHex("#111721");
        badge.CornerRadius = 18f;
        badge.RaycastTarget = false;
        var caption = Label(badge.SceneObject, "Caption", 22f, Caption);
        caption.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(0f, 34f));
        caption.Wrap = false;
        caption.Value = "FOR EVERY";

        var turret = Ui.Create<Image>("TurretIcon", badge.SceneObject);
        turret.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), new Vector2(82f, 70f), new Vector2(112f, 112f));
        turret.PreserveAspect = true;
        turret.RaycastTarget = false;
        view._boosterTurretIcon = turret;

        var levelCaption = Label(badge.SceneObject, "LevelCaption", 22f, Caption);
        levelCaption.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-70f, 112f), new Vector2(120f, 30f));
        levelCaption.Wrap = false;
        levelCaption.Value = "LEVEL";
        var level = Label(badge.SceneObject, "Level", 64f, Frame);
        level.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-70f, 58f), new Vector2(120f, 76f));
        level.Wrap = false;
        view._cardLevel = level;
        badge.SceneObject.SetActive(false);
    }

    private static Text Label(SceneObject parent, string name, float size, Color color)
    {
        var text = Ui.Create<Text>(name, parent);
        text.FontSize = size;
        text.Color = color;
        text.Alignment = UiAlignment.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
