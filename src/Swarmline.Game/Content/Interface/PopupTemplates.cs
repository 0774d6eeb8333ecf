using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>
/// The turret popup: from the turret's screen point it opens up and to the right, a level strip
/// (merge marks and a health bar) over the turret's card, and beside it the booster part with its
/// remove button. Sizes are reference units; the whole content is drawn at <see cref="ContentScale"/>.
/// </summary>
public static class PopupTemplates
{
    /// <summary>Scale of the content when open, so the card sits small beside the turret.</summary>
    public const float ContentScale = 0.8f;

    public static readonly Vector2 CardSize = new(320f, 600f);

    private const float Pad = 22f;
    private const float Strip = 76f;
    private const float BoosterWidth = 300f;

    private static readonly Color Panel = Color.FromHex("#141A24").WithAlpha(0.96f);
    private static readonly Color Frame = Color.FromHex("#FFD166");
    private static readonly Color CardBack = Color.FromHex("#1B2331");
    private static readonly Color Caption = Color.FromHex("#8FA3BF");

    /// <summary>Width and height of the content before <see cref="ContentScale"/>.</summary>
    public static Vector2 ContentSize => new(Pad * 3f + CardSize.X + BoosterWidth, Pad * 3f + Strip + CardSize.Y);

    public const string TemplatePath = "Prefabs/UI/TurretInfoPopup";

    /// <summary>The popup, closed, under <paramref name="canvas"/>.</summary>
    public static TurretInfoPopup Build(SceneObject canvas)
    {
        var root = canvas.World.Instantiate(new Template(TemplatePath, BuildRoot), canvas);
        root.SetActive(false);
        return root.GetComponent<TurretInfoPopup>()!;
    }

    // Built inside a template so that the popup has its designer fields before its Awake.
    private static void BuildRoot(SceneObject root)
    {
        root.Layer = GameLayers.UI;
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<TurretInfoPopup>();

        var pivot = Ui.CreateRect("Pivot", root);
        pivot.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        popup.popUpPivot = pivot;
        var open = pivot.SceneObject.AddComponent<SwitchScale>();
        open.openValue = ContentScale;
        open.closeValue = 0f;
        open.transitionTime = 0.22f;
        open.ease = Ease.OutBack;
        open.setUpdate = true;
        popup.scaleSwitcher = open;

        var size = ContentSize;
        // The frame is the object (a press on it closes the popup); the panel and everything else lie on it.
        var views = Ui.Create<Image>("Views", pivot.SceneObject);
        views.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 56f), size);
        views.Color = Frame.WithAlpha(0.85f);
        views.CornerRadius = 38f;
        var back = Ui.Create<Image>("Back", views.SceneObject);
        back.RectTransform.Stretch(5f, 5f, 5f, 5f);
        back.Color = Panel;
        back.CornerRadius = 33f;
        back.RaycastTarget = false;
        popup.views = views.RectTransform;

        LevelStrip(popup, views.SceneObject);
        var card = CardFrame(views.SceneObject, "Turret", new Vector2(Pad, Pad), CardSize);
        popup.turretHolderView = LotteryCards.View(card, animatedPicture: false);
        BoosterPart(popup, views.SceneObject);
    }

    // Across the top: a mark per merge level reached and the turret's health bar.
    private static void LevelStrip(TurretInfoPopup popup, SceneObject views)
    {
        var strip = Ui.CreateRect("Stats", views);
        strip.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Pad), new Vector2(-Pad * 2f, Strip));
        var stats = popup.turretsStats;
        stats.transform = strip.Transform;
        var star = HudIcons.Star();
        var marks = new SceneObject[3];
        for (var i = 0; i < marks.Length; i++)
        {
            var mark = Ui.Create<Image>("Mark" + i, strip.SceneObject);
            mark.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(36f + i * 62f, 0f), new Vector2(50f, 50f));
            mark.Sprite = star;
            mark.PreserveAspect = true;
            mark.RaycastTarget = false;
            marks[i] = mark.SceneObject;
        }

        stats.lvlCounter = marks;
        var back = Ui.Create<Image>("HpBack", strip.SceneObject);
        back.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(110f, 0f), new Vector2(-240f, 34f));
        back.Color = Color.FromHex("#3A1E22");
        back.CornerRadius = 17f;
        back.RaycastTarget = false;
        var fill = Ui.Create<Image>("HpFill", back.SceneObject);
        fill.RectTransform.Stretch();
        fill.Color = Color.FromHex("#4CD07D");
        fill.CornerRadius = 17f;
        fill.Fill = ImageFill.Horizontal;
        fill.RaycastTarget = false;
        var bar = back.SceneObject.AddComponent<FillBar>();
        bar.FillImage = fill;
        stats.hpBar = bar;
    }

    // The latest booster of the turret, a red flash behind it when it goes, and the remove button.
    private static void BoosterPart(TurretInfoPopup popup, SceneObject views)
    {
        var part = Ui.CreateRect("Booster", views);
        part.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(Pad * 2f + CardSize.X + BoosterWidth * 0.5f, Pad + CardSize.Y * 0.5f), new Vector2(BoosterWidth, CardSize.Y));
        var grow = part.SceneObject.AddComponent<SwitchScale>();
        grow.openValue = 1f;
        grow.closeValue = 0f;
        grow.transitionTime = 0.25f;
        grow.ease = Ease.OutBack;
        grow.setUpdate = true;
        popup.boosterSwitcher = grow;

        var red = Ui.Create<Image>("RedBack", part.SceneObject);
        red.RectTransform.Stretch(-8f, -8f, -8f, -8f);
        red.Color = Color.Clear;
        red.CornerRadius = 32f;
        red.RaycastTarget = false;
        popup.redBoosterBack = red;

        var title = UiKit.Line(part.SceneObject, "Caption", "BOOSTER", 26f, Caption);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(0f, 36f));
        var card = CardFrame(part.SceneObject, "Card", new Vector2(0f, 126f), new Vector2(BoosterWidth, CardSize.Y - 170f));
        var view = LotteryCards.View(card, animatedPicture: false);
        var empty = UiKit.Line(card, "Empty", "No booster yet\n\nDrop a booster card on this turret", 28f, Caption);
        empty.RectTransform.Stretch(16f, 0f, 16f, 0f);
        empty.Wrap = true;
        view.emptyView = empty.SceneObject;
        popup.boosterHolderView = view;

        var remove = Ui.Create<Image>("Remove", part.SceneObject);
        remove.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(BoosterWidth - 20f, 100f));
        remove.Color = Color.FromHex("#E63946");
        remove.CornerRadius = 50f;
        popup.removeBoosterBtn = remove.SceneObject.AddComponent<Button>();
        UiKit.Line(remove.SceneObject, "Label", "REMOVE", 38f, Color.White).RectTransform.Stretch();
        remove.SceneObject.SetActive(false);
    }

    private static SceneObject CardFrame(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var frame = Ui.Create<Image>(name, parent);
        frame.RectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, at, size);
        frame.Color = CardBack;
        frame.CornerRadius = 26f;
        frame.RaycastTarget = false;
        return frame.SceneObject;
    }
}
