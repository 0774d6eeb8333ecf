/*
 * Builds the drop preview card from a template made on the spot, so that its fields are filled
 * before the component wakes. The DropPreviewCard sits on a root stretched over the canvas, and
 * the visible card is a child it holds as content. That split lets the card be hidden while the
 * component's own object stays active.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;
using static Swarmline.Game.Content.Interface.UiKit;

namespace Swarmline.Game.Content.Interface;

/// <summary>The drop preview: a small dark card with a title, four stat rows and a refusal line, placed beside the target turret.</summary>
public static class DropPreviewTemplates
{
    public const string TemplatePath = "Prefabs/UI/DropPreview";

    public static readonly Vector2 CardSize = new(430f, 330f);

    private const float RowHeight = 56f;

    /// <summary>
    /// The result cannot be null, because BuildRoot adds the component to the root.
    /// </summary>
    public static DropPreviewCard Build(SceneObject canvas) =>
        canvas.World.Instantiate(new Template(TemplatePath, BuildRoot), canvas).GetComponent<DropPreviewCard>()!;

    private static void BuildRoot(SceneObject root)
    {
        root.Layer = GameLayers.UI;
        root.AddComponent<RectTransform>().Stretch();
        var preview = root.AddComponent<DropPreviewCard>();
        var card = Ui.CreateRect("Card", root);
        // Both anchors are the root's lower left corner and the pivot is the centre, so the card's
        // position is its centre measured from that corner.
        card.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        preview.content = card;
        var frame = Box(card.SceneObject, "Frame", Gold, 26f);
        frame.RectTransform.Stretch();
        var back = Box(frame.SceneObject, "Back", Color.FromHex("#141A24").WithAlpha(0.96f), 22f);
        back.RectTransform.Stretch(5f, 5f, 5f, 5f);
        var o = back.SceneObject;

        preview.titleLabel = Label(o, "Title", "MERGE", 34f, Gold);
        preview.titleLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(-24f, 50f));
        preview.titleLabel.Wrap = false;
        preview.titleLabel.BestFit = true;
        preview.titleLabel.MinFontSize = 22f;

        // Sized from Captions, so each caption has a row; a longer list also needs a taller card.
        var rows = new Text?[DropPreviewCard.Captions.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Label(o, "Row" + i, string.Empty, 32f, Paper, UiAlignment.MiddleLeft);
            // Rows stack down from 64, just under the title, which ends at 58. Row 3 runs from 232
            // to 288, inside the 320 units of the back.
            row.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -64f - i * RowHeight), new Vector2(-40f, RowHeight));
            row.Wrap = false;
            rows[i] = row;
        }

        preview.rows = rows;
        preview.refusalLabel = Label(o, "Refusal", string.Empty, 40f, Red);
        // Shares the rows' area, so refusal text and row text would overlap if shown together.
        preview.refusalLabel.RectTransform.Stretch(20f, 20f, 70f, 20f);
        card.SceneObject.SetActive(false);
    }
}
