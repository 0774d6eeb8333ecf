/*
 * Assembles the wave preview strip and hands its parts to a WavePreview component. The component
 * sits on a stretched root that stays active, while the strip below it is stored as the
 * component's content and starts hidden. Build fills three parallel arrays, where one index means
 * the same slot's object, icon and count.
 */
using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;
using static Swarmline.Game.Content.Interface.UiKit;

namespace Swarmline.Game.Content.Interface;

/// <summary>The wave preview strip under the HUD's top rows: a title, up to four bug kinds with counts and a boss line.</summary>
public static class WavePreviewTemplates
{
    /// <summary>
    /// Sets the length of all three slot arrays as well as the centring in Build. Four slots span 3
    /// * 210 + 200 = 830 of the strip's 900 units, so a fifth would not fit at the present
    /// SlotWidth.
    /// </summary>
    public const int Slots = 4;

    public static readonly Vector2 StripSize = new(900f, 200f);

    /// <summary>Reference units from the canvas top to the strip's top, below the HUD's two rows.</summary>
    public const float Top = 270f;

    /// <summary>Reference units between the centres of two kind slots.</summary>
    public const float SlotWidth = 210f;

    public static WavePreview Build(SceneObject hud)
    {
        var root = Ui.CreateRect("WavePreview", hud);
        root.Stretch();
        var preview = root.SceneObject.AddComponent<WavePreview>();
        // Passed on so that the component spaces slots by the same step the loop below uses.
        preview.slotSpacing = SlotWidth;
        var strip = Box(root.SceneObject, "Strip", Color.FromHex("#0E131B").WithAlpha(0.82f), 36f);
        strip.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Top), StripSize);
        var o = strip.SceneObject;
        preview.content = o;

        preview.titleLabel = Label(o, "Title", string.Empty, 34f, Paper, UiAlignment.MiddleLeft);
        preview.titleLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(-60f, 50f));
        preview.titleLabel.Wrap = false;
        preview.bossLabel = Label(o, "Boss", WavePreview.BossText, 36f, Red, UiAlignment.MiddleRight);
        // Same rectangle as the title, 840 wide after the 60 taken off; the two share one row only
        // because one is aligned left and the other right, so a long title can run into the boss
        // text.
        preview.bossLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(-60f, 50f));
        preview.bossLabel.Wrap = false;

        preview.slots = new SceneObject?[Slots];
        preview.slotIcons = new Image?[Slots];
        preview.slotCounts = new Text?[Slots];
        // Fetched once and shared by the icons of all slots.
        var bug = HudIcons.Bug();
        for (var i = 0; i < Slots; i++)
        {
            var slot = Ui.CreateRect("Kind" + i, o);
            // Subtracting half of Slots - 1 centres the row: for i = 0 to 3 the offsets are -315,
            // -105, 105 and 315. Each slot is 200 wide, leaving 10 between neighbours, and its top
            // at 140 stays just under the title row, which ends 142 above the strip's bottom.
            slot.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2((i - (Slots - 1) * 0.5f) * SlotWidth, 10f), new Vector2(SlotWidth - 10f, 130f));
            var icon = Ui.Create<Image>("Icon", slot.SceneObject);
            icon.Sprite = bug;
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(72f, 72f));
            var count = Label(slot.SceneObject, "Count", string.Empty, 30f, Paper);
            count.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 50f));
            count.Wrap = false;
            count.BestFit = true;
            count.MinFontSize = 20f;
            preview.slots[i] = slot.SceneObject;
            preview.slotIcons[i] = icon;
            preview.slotCounts[i] = count;
        }

        // Hides the strip only; the root and its WavePreview stay active.
        o.SetActive(false);
        return preview;
    }
}
