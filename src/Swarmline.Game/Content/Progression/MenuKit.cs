using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Content.Art;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Progression;

/// <summary>The look the menu's shop panels share: colours, labels, panels, buttons and the crystal picture.</summary>
public static class MenuKit
{
    public const string CrystalSprite = "Icons/Crystal";

    public static readonly Color Panel = Color.FromHex("#1B2331");
    public static readonly Color PanelEdge = Color.FromHex("#2E3A50");
    public static readonly Color Ink = Color.FromHex("#0E131B");
    public static readonly Color Soft = Color.FromHex("#C9D4E3");
    public static readonly Color Dim = Color.FromHex("#7D8BA3");
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Crystal = Color.FromHex("#5CE1E6");
    public static readonly Color Buy = Color.FromHex("#2EC4B6");
    public static readonly Color Good = Color.FromHex("#7CFC9A");

    // A button that cannot be used yet reads as greyed out, not merely darker.
    public static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 0.55f);

    /// <summary>Registers the crystal picture used in prices.</summary>
    public static void RegisterIcons() => CardSprites.Register(CrystalSprite, PaintCrystal);

    public static Sprite? CrystalPicture => CardSprites.Get(CrystalSprite);

    public static Text Label(SceneObject parent, string name, string value, float size, Color color, UiAlignment alignment = UiAlignment.MiddleCenter)
    {
        var text = Ui.Create<Text>(name, parent);
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// A shop panel's root: it fills its parent between <paramref name="top"/> and <paramref name="bottom"/>
    /// reference units from the edges, carries <typeparamref name="T"/> and opens with a gold title over a dim hint.
    /// </summary>
    public static T PanelRoot<T>(SceneObject o, float top, float bottom, string title, string hint)
        where T : Component, new()
    {
        o.Layer = Layers.UI;
        var root = o.AddComponent<RectTransform>();
        root.Stretch(0f, bottom, 0f, top);
        var panel = o.AddComponent<T>();
        var heading = Label(o, "Title", title, 64f, Gold);
        heading.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 90f));
        var line = Label(o, "Hint", hint, 34f, Dim);
        line.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(0f, 50f));
        return panel;
    }

    /// <summary>A scrolling list under a panel's heading, <paramref name="bottom"/> units above its foot; its rows stack from the top.</summary>
    public static ScrollView ScrollList(SceneObject panel, float bottom, out VerticalLayoutGroup rows)
    {
        var list = Ui.Create<Image>("List", panel);
        list.RectTransform.Stretch(20f, bottom, 20f, 150f);
        list.Color = Color.Clear;
        var scroll = list.SceneObject.AddComponent<ScrollView>();
        var content = Ui.CreateRect("Content", list.SceneObject);
        content.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        rows = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.ChildAlignment = UiAlignment.UpperCenter;
        content.SceneObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A rounded block with a thin lighter edge.</summary>
    public static Image Block(SceneObject parent, string name, Color color, float corner)
    {
        var edge = Ui.Create<Image>(name, parent);
        edge.Color = PanelEdge;
        edge.CornerRadius = corner;
        var inner = Ui.Create<Image>("Inner", edge.SceneObject);
        inner.RectTransform.Stretch(4f, 4f, 4f, 4f);
        inner.Color = color;
        inner.CornerRadius = corner - 3f;
        inner.RaycastTarget = false;
        return edge;
    }

    public static Image Plain(SceneObject parent, string name, Color color, float corner, bool raycast = false)
    {
        var image = Ui.Create<Image>(name, parent);
        image.Color = color;
        image.CornerRadius = corner;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A pill button with a label that may carry the crystal as sprite 0.</summary>
    public static Button PillButton(SceneObject parent, string name, Color color, string caption, float size, out Text label)
    {
        var face = Ui.Create<Image>(name, parent);
        face.Color = color;
        face.CornerRadius = 50f;
        var button = face.SceneObject.AddComponent<Button>();
        button.DisabledTint = Disabled;
        label = Label(face.SceneObject, "Label", caption, size, Ink);
        label.RectTransform.Stretch();
        label.InlineSprites = new[] { CrystalPicture! };
        return button;
    }

    /// <summary>A small round badge that marks a tab or card with something to buy.</summary>
    public static SceneObject Badge(SceneObject parent, Vector2 anchor, Vector2 offset, float size)
    {
        var rim = Plain(parent, "Badge", Color.White, size * 0.5f);
        rim.RectTransform.Place(anchor, anchor, new Vector2(0.5f), offset, new Vector2(size));
        var dot = Plain(rim.SceneObject, "Dot", Color.FromHex("#FF4B3E"), size * 0.5f - 4f);
        dot.RectTransform.Stretch(4f, 4f, 4f, 4f);
        var mark = Label(rim.SceneObject, "Mark", "!", size * 0.7f, Color.White);
        mark.RectTransform.Stretch();
        return rim.SceneObject;
    }

    private static Sprite PaintCrystal()
    {
        var canvas = new IconCanvas(64, CrystalSprite);
        var top = new Vector2(0.5f, 0.95f);
        var left = new Vector2(0.14f, 0.62f);
        var right = new Vector2(0.86f, 0.62f);
        var bottom = new Vector2(0.5f, 0.05f);
        canvas.Polygon(Color.FromHex("#2BB3C0"), left, top, right, bottom);
        canvas.Polygon(Color.FromHex("#8FF3F7"), left, top, new Vector2(0.5f, 0.62f));
        canvas.Polygon(Color.FromHex("#5CE1E6"), new Vector2(0.5f, 0.62f), top, right);
        canvas.Polygon(Color.FromHex("#1E8C99"), new Vector2(0.5f, 0.62f), right, bottom);
        return new Sprite(canvas.Finish(), CrystalSprite);
    }
}
