using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Content.Art;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Cards;

/// <summary>
/// The block of a turret card's four stats in a two-by-two grid, damage and reload above health
/// and range, each with its icon and its value in the stat's colour; every card view builds it
/// here, in its own style, with the same names and icons.
/// </summary>
public static class CardStatBlock
{
    public const string DamageName = "DAMAGE";
    public const string ReloadName = "RELOAD";
    public const string HealthName = "HEALTH";
    public const string RangeName = "RANGE";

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
        info.dmgTxt = Stat(block.SceneObject, style, DamageName, StatIcons.Damage, 0, 1, CardStatColors.Damage);
        info.fireRatioTxt = Stat(block.SceneObject, style, ReloadName, StatIcons.Reload, 1, 1, CardStatColors.Reload);
        info.hpTxt = Stat(block.SceneObject, style, HealthName, StatIcons.Health, 0, 0, CardStatColors.Health);
        info.rangeTxt = Stat(block.SceneObject, style, RangeName, StatIcons.Range, 1, 0, CardStatColors.Range);
        block.SceneObject.SetActive(false);
    }

    // One quarter of the block: the icon and the caption above the value (stacked), or the icon
    // beside the value alone where the card is too narrow for words.
    private static Text Stat(SceneObject block, Style style, string caption, Sprite icon, int column, int row, Color color)
    {
        var cell = Ui.CreateRect(caption, block);
        cell.Place(new Vector2(column * 0.5f, row * 0.5f), new Vector2(column * 0.5f + 0.5f, row * 0.5f + 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-style.CellGap));
        var symbol = Ui.Create<Image>("Icon", cell.SceneObject);
        symbol.Sprite = icon;
        symbol.Color = color;
        symbol.PreserveAspect = true;
        symbol.RaycastTarget = false;
        var value = Label(cell.SceneObject, "Value", style.ValueSize, color);
        value.BestFit = true;
        value.MinFontSize = style.ValueSize * 0.7f;
        if (style.Stacked)
        {
            var name = Label(cell.SceneObject, "Caption", style.CaptionSize, Caption);
            name.Value = caption;
            name.BestFit = true;
            name.MinFontSize = style.CaptionSize * 0.75f;
            var line = style.CaptionSize * 1.1f;
            symbol.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(style.IconSize * 0.2f, -2f), new Vector2(style.IconSize));
            name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(style.IconSize * 0.6f, 0f), new Vector2(-style.IconSize * 1.2f, line));
            value.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(-8f, -line));
        }
        else
        {
            symbol.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(style.IconSize));
            var left = style.IconSize + 8f;
            value.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(-left - 6f, 0f));
            value.Alignment = UiAlignment.MiddleLeft;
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

        /// <summary>Side of each stat's icon.</summary>
        public required float IconSize { get; init; }
    }
}
