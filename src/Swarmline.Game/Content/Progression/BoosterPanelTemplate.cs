/*
 * Builds the booster panel and the rows it lists. Register stores the row builder under RowPath,
 * and BuildRoot looks that template up again for the panel, so registration comes before
 * BuildPanel. BuildRoot sets up the scrolling list and calls Info for the detail block, whose
 * parts are returned in one object for the panel to fill in. BuildRow makes a single row, with its
 * halos, price tag and button placed in the row's view. Texts are blank or placeholders here, and
 * the state-dependent parts, apart from the unlock button, start hidden.
 */
using System.Numerics;
using Swarmline.Game.Progression;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Progression;

/// <summary>The menu's booster panel: the zig-zag path of boosters in a scrolling list and the detail block of the selected one.</summary>
public static class BoosterPanelTemplate
{
    public const string RowPath = "Prefabs/UI/BoosterRow";

    /// <summary>Reference units between the tops of two rows.</summary>
    public const float RowHeight = 190f;

    /// <summary>Across the path, reference units from its middle, in turn.</summary>
    public static readonly int[] Path = { -240, 0, 240, 0 };

    /// <summary>
    /// Diameter of a booster's round button. Halo sizes and corner radii derive from it, with a
    /// radius of half the width turning each square into a circle.
    /// </summary>
    private const float Disc = 150f;

    public static void Register(ResourceStore resources) => resources.RegisterTemplate(RowPath, BuildRow);

    /// <summary>The panel, filling <paramref name="parent"/> between <paramref name="top"/> and <paramref name="bottom"/> reference units from its edges.</summary>
    public static BoostersUnlockPanel BuildPanel(SceneObject parent, float top, float bottom) =>
        parent.World.Instantiate(new Template("Prefabs/UI/BoostersUnlockPanel", o => BuildRoot(o, top, bottom)), parent).GetComponent<BoostersUnlockPanel>()!;

    // Built inside a template so the panel's fields are set before it wakes.
    private static void BuildRoot(SceneObject o, float top, float bottom)
    {
        var panel = MenuKit.PanelRoot<BoostersUnlockPanel>(o, top, bottom, "BOOSTERS", "Unlock them one after the other");
        panel.boosterRowPrefab = o.World.Resources.Template(RowPath);
        // Cloned so that the panel cannot alter the shared Path array; a shallow copy is enough
        // for integers.
        panel.xPositions = (int[])Path.Clone();
        var scroll = MenuKit.ScrollList(o, 520f, out var rows);
        rows.Padding = new RectOffset(0, 0, 20, 20);
        rows.ChildControlWidth = true;
        rows.ChildForceExpandWidth = true;
        // Rows take their width from the list but keep their own height, which BuildRow sets to
        // RowHeight.
        rows.ChildControlHeight = false;
        panel.scrollRect = scroll;
        panel.defaultParent = scroll.Content!.SceneObject;
        panel.currentBoosterInfoBlock = Info(o);
    }

    private static BoostersUnlockPanel.CurrentBoosterInfoBlock Info(SceneObject root)
    {
        var frame = MenuKit.Block(root, "Current", MenuKit.Panel, 34f);
        // Takes up the band from 10 to 500 units above the panel's bottom edge.
        frame.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(1000f, 490f));
        var o = frame.SceneObject;
        var info = new BoostersUnlockPanel.CurrentBoosterInfoBlock();
        var image = Ui.Create<Image>("Image", o);
        // Centred at 130 with a size of 190, the picture ends at 225 from the left, which is why
        // title and description start at 250. Their width of minus 280 then leaves 30 free on the
        // right.
        image.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(130f, -130f), new Vector2(190f, 190f));
        image.RaycastTarget = false;
        info.Image = image;
        info.Title = MenuKit.Label(o, "Title", string.Empty, 52f, Color.White, UiAlignment.MiddleLeft);
        info.Title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(250f, -40f), new Vector2(-280f, 70f));
        info.Title.BestFit = true;
        info.Title.MinFontSize = 30f;
        info.Description = MenuKit.Label(o, "Description", string.Empty, 34f, MenuKit.Soft, UiAlignment.UpperLeft);
        info.Description.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(250f, -120f), new Vector2(-280f, 160f));
        info.Description.Wrap = true;
        info.Description.BestFit = true;
        info.Description.MinFontSize = 22f;

        // Created with an empty caption because the button's own label becomes the price; the word
        // UNLOCK is a second text added below.
        var unlock = MenuKit.PillButton(o, "Unlock", MenuKit.Buy, string.Empty, 50f, out _);
        unlock.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(560f, 120f));
        var caption = MenuKit.Label(unlock.SceneObject, "Caption", "UNLOCK", 50f, MenuKit.Ink, UiAlignment.MiddleLeft);
        caption.RectTransform.Stretch(60f, 0f, 0f, 0f);
        // Depends on MenuKit.PillButton naming its text child "Label"; if that name changes, this
        // line fails with a null reference.
        var price = unlock.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        price.Alignment = UiAlignment.MiddleRight;
        // The inset of 120 keeps the price clear of the crystal, which is centred 70 from the
        // right edge and so reaches 105 from it.
        price.RectTransform.Stretch(0f, 0f, 120f, 0f);
        var gem = Ui.Create<Image>("Crystal", unlock.SceneObject);
        gem.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-70f, 0f), new Vector2(70f, 70f));
        gem.Sprite = MenuKit.CrystalPicture;
        gem.RaycastTarget = false;
        info.UnlcokButton.Button = unlock;
        info.UnlcokButton.PriceTxt = price;

        // Both notes lie in the same band as the unlock button, 40 to 160 above the block's
        // bottom, so they overlap it and each other unless just one of the three is shown.
        info.UnlockedLabel = Note(o, "Unlocked", "UNLOCKED", MenuKit.Good);
        info.UnlockPrevLabel = Note(o, "UnlockPrevious", "Unlock the previous boosters first", MenuKit.Dim);
        return info;
    }

    /// <summary>
    /// Returns the object instead of the text, since the wording is fixed and only its visibility
    /// changes afterwards.
    /// </summary>
    private static SceneObject Note(SceneObject o, string name, string value, Color color)
    {
        var note = MenuKit.Label(o, name, value, 42f, color);
        note.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(-60f, 120f));
        note.SceneObject.SetActive(false);
        return note.SceneObject;
    }

    private static void BuildRow(SceneObject root)
    {
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(1000f, RowHeight);
        var row = root.AddComponent<BoosterRow>();
        // The parts below are stored through this local, which reaches the row only as long as the
        // view is a reference type.
        var view = row.view;

        var body = Ui.CreateRect("Body", root);
        // The body is what the view moves as Rect, leaving the root to the list's layout. At the
        // widest path offset of 240, even the 200-wide halo ends at 340, inside the row's half
        // width of 500.
        body.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Disc, Disc));
        view.Rect = body;
        view.Line = MenuKit.Plain(body.SceneObject, "Line", Color.White, 2f);
        // The three halos are 200, 186 and 170 wide and come before the face among the body's
        // children, so the 150-wide face covers their middles and leaves rims of 25, 18 and 10.
        view.TargetFx = MenuKit.Plain(body.SceneObject, "Target", MenuKit.Gold.WithAlpha(0.35f), (Disc + 50f) * 0.5f).SceneObject;
        view.TargetFx.GetComponent<RectTransform>()!.SizeDelta = new Vector2(Disc + 50f);
        view.TargetFx.SetActive(false);
        view.UnlockFx = MenuKit.Plain(body.SceneObject, "Unlocked", MenuKit.Crystal.WithAlpha(0.3f), (Disc + 36f) * 0.5f).SceneObject;
        view.UnlockFx.GetComponent<RectTransform>()!.SizeDelta = new Vector2(Disc + 36f);
        view.UnlockFx.SetActive(false);
        view.SelectedFrame = MenuKit.Plain(body.SceneObject, "Selected", Color.White, (Disc + 20f) * 0.5f).SceneObject;
        view.SelectedFrame.GetComponent<RectTransform>()!.SizeDelta = new Vector2(Disc + 20f);
        view.SelectedFrame.SetActive(false);

        // The one part that asks for raycasts, because the button is added to it.
        var face = MenuKit.Plain(body.SceneObject, "Face", MenuKit.Panel, Disc * 0.5f, raycast: true);
        face.RectTransform.Stretch();
        row._button = face.SceneObject.AddComponent<Button>();
        var image = Ui.Create<Image>("Image", face.SceneObject);
        // An inset of 8 on each side leaves a picture of 134 units with the face showing as a
        // border.
        image.RectTransform.Stretch(8f, 8f, 8f, 8f);
        image.RaycastTarget = false;
        view.Image = image;
        view.LockedEffect = face.SceneObject.AddComponent<GreyscaleEffect>();

        var label = MenuKit.Plain(body.SceneObject, "Price", MenuKit.Ink.WithAlpha(0.85f), 26f);
        // Hung by its top edge 18 above the body's bottom, the tag reaches 34 below it. The disc
        // of the next row starts 40 below, so 6 units remain; a smaller RowHeight or a taller tag
        // would make them touch.
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 18f), new Vector2(150f, 52f));
        view.PriceTxt = MenuKit.Label(label.SceneObject, "Text", "0", 36f, MenuKit.Gold, UiAlignment.MiddleRight);
        view.PriceTxt.RectTransform.Stretch(0f, 0f, 20f, 0f);
        var gem = Ui.Create<Image>("Crystal", label.SceneObject);
        gem.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(30f, 0f), new Vector2(40f, 40f));
        gem.Sprite = MenuKit.CrystalPicture;
        gem.RaycastTarget = false;
        view.Pricelabel = label.SceneObject;
        label.SceneObject.SetActive(false);
    }
}
