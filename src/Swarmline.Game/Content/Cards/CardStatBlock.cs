using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Cards;

/// <summary>
/// The block of a turret card's four stats in a two-by-two grid, damage and reload above health
/// and range, each value in its stat's colour; every card view builds it here, in its own style.
/// </summary>
public static class CardStatBlock
{
    private static readonly Color Caption = Color.FromHex("#8FA3BF");

    /// <summary>Builds the block at the bottom of <paramref name="content"/> as <paramref name="view"/>'s turret info, hidden.</summary>
    public static void Build(CardHolderView view, SceneObject content, Style style)
    {
        var block = Ui.CreateRect("TurretInfo", content);
        block.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, style.Bottom), style.Size);
        if (style.Panel is { } panel)
        {
            var back = Ui.Create<Image>("Back", block.SceneObject);
            back.RectTransform.Stretch();
            back.Color = panel;
            back.CornerRadius = style.PanelRadius;
            back.RaycastTarget = false;
        }

        var info = view.turretInfo;
        info.type = CardHolderView.InfoBLock.InfoBLockType.TurretInfo;
        info.gameObject = block.SceneObject;
        info.dmgTxt = Stat(block.SceneObject, style, style.Damage, 0, 1, CardStatColors.Damage);
        info.fireRatioTxt = Stat(block.SceneObject, style, style.Reload, 1, 1, CardStatColors.Reload);
        info.hpTxt = Stat(block.SceneObject, style, style.Health, 0, 0, CardStatColors.Health);
        info.rangeTxt = Stat(block.SceneObject, style, style.Range, 1, 0, CardStatColors.Range);
        block.SceneObject.SetActive(false);
    }

    // A caption and its value in one quarter of the block: side by side, or the caption above.
    private static Text Stat(SceneObject block, Style style, string caption, int column, int row, Color color)
    {
        var cell = Ui.CreateRect(caption, block);
        cell.Place(new Vector2(column * 0.5f, row * 0.5f), new Vector2(column * 0.5f + 0.5f, row * 0.5f + 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-style.CellGap));
        var name = Label(cell.SceneObject, "Caption", style.CaptionSize, Caption);
        name.Value = caption;
        var value = Label(cell.SceneObject, "Value", style.ValueSize, color);
        if (style.Stacked)
        {
            name.RectTransform.Place(new Vector2(0f, 0.55f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            value.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0.6f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        }
        else
        {
            name.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0.45f, 1f), new Vector2(0f, 0.5f), new Vector2(2f, 0f), Vector2.Zero);
            name.Alignment = UiAlignment.MiddleLeft;
            value.RectTransform.Place(new Vector2(0.42f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
            value.Alignment = UiAlignment.MiddleRight;
        }

        return value;
    }

    private static Text Label(SceneObject parent, string name, float size, Color color)
    {
        var text = Ui.Create<Text>(name, parent);
        text.FontSize = size;
        text.Color = color;
        text.Alignment = UiAlignment.MiddleCenter;
        text.RaycastTarget = false;
        text.Wrap = false;
        return text;
    }

    /// <summary>How one card view lays the block out; sizes in canvas units.</summary>
    public sealed class Style
    {
        /// <summary>Height of the block's bottom edge over the card's.</summary>
        public required float Bottom { get; init; }

        /// <summary>Size against the card's width (negative: narrower) and the block's height.</summary>
        public required Vector2 Size { get; init; }

        /// <summary>Colour of the panel behind the block; none draws the card through it.</summary>
        public Color? Panel { get; init; }

        public float PanelRadius { get; init; }

        /// <summary>Space between the four cells.</summary>
        public required float CellGap { get; init; }

        /// <summary>Caption above the value, or beside it.</summary>
        public required bool Stacked { get; init; }

        public required float CaptionSize { get; init; }

        public required float ValueSize { get; init; }

        public required string Damage { get; init; }

        public required string Reload { get; init; }

        public required string Health { get; init; }

        public required string Range { get; init; }
    }
}
