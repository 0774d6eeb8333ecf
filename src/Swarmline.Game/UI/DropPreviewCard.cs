using System;
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// While a turret or a booster is dragged over a turret, a small card beside that turret shows its
/// damage, reload, range and health before and after the drop (gains green, losses red), or why
/// the turret refuses it. Texts are rebuilt only when the target or the dragged card changes.
/// </summary>
public sealed class DropPreviewCard : Component
{
    /// <summary>Captions of the rows, in the order of <see cref="DropForecast.Shown"/>.</summary>
    public static readonly string[] Captions = { "Damage", "Reload", "Range", "Health" };

    /// <summary>Reference units between the turret's screen point and the card's near edge.</summary>
    public const float Gap = 70f;

    /// <summary>The card; hidden while nothing is previewed.</summary>
    public RectTransform? content;

    public Text? titleLabel;

    /// <summary>One row per entry of <see cref="Captions"/>.</summary>
    public Text?[] rows = Array.Empty<Text?>();

    /// <summary>The refusal, shown instead of the rows.</summary>
    public Text? refusalLabel;

    private readonly DropForecast forecast = new();
    private CardPrefabBase? shownCard;
    private TurretBase? shownTarget;
    private int shownLevel = -1;
    private int shownBoosters = -1;

    /// <summary>The turret the card is about, or none while hidden.</summary>
    public TurretBase? Target => content is { } c && c.SceneObject.ActiveSelf ? shownTarget : null;

    public DropForecast Forecast => forecast;

    protected override void Update()
    {
        var gameplay = GameplayManager.Instance;
        var card = gameplay?.PickedCardPrefab;
        var target = card is { Dragging: true } ? TargetUnder(card, gameplay!.GridManager) : null;
        if (target is null || content is null)
        {
            Hide();
            return;
        }

        if (!ReferenceEquals(card, shownCard) || !ReferenceEquals(target, shownTarget) || target.CurrentLvl != shownLevel || target.CurrentBoosters.Count != shownBoosters)
        {
            Fill(card!, target);
        }

        content.SceneObject.SetActive(true);
        Place(target);
    }

    // The turret a drop would go to: under a dragged turret itself, under a booster's cell.
    private static TurretBase? TargetUnder(CardPrefabBase card, GridManager? grid)
    {
        if (grid is null)
        {
            return null;
        }

        var at = card is TurretBase ? card.Transform.Position : card.SnappedPosition;
        if (!grid.IsPointInsideOfGrid(at))
        {
            return null;
        }

        var turret = grid.GetTurretOn(at);
        return turret is null || ReferenceEquals(turret, card) || !turret.IsAlive || turret is StationTurret ? null : turret;
    }

    private void Hide()
    {
        shownCard = null;
        shownTarget = null;
        if (content is not null && content.SceneObject.ActiveSelf)
        {
            content.SceneObject.SetActive(false);
        }
    }

    private void Fill(CardPrefabBase card, TurretBase target)
    {
        shownCard = card;
        shownTarget = target;
        shownLevel = target.CurrentLvl;
        shownBoosters = target.CurrentBoosters.Count;
        var accepted = card switch
        {
            TurretBase turret => forecast.ForMerge(turret, target),
            BoosterPrefab { boosterConfig: { } booster } => forecast.ForBooster(booster, target),
            _ => false,
        };
        if (titleLabel is not null)
        {
            titleLabel.Value = card is TurretBase ? "MERGE" : (card.Config.CardName ?? "Booster").ToUpperInvariant();
        }

        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is { } row)
            {
                row.SceneObject.SetActive(accepted);
                row.Value = accepted && i < Captions.Length ? RowText(i) : string.Empty;
            }
        }

        if (refusalLabel is not null)
        {
            refusalLabel.SceneObject.SetActive(!accepted);
            refusalLabel.Value = forecast.Refusal ?? string.Empty;
        }
    }

    // "Damage  4 → <color=#4CD07D>5.6</color>": the after value coloured by whether it is better.
    private string RowText(int i)
    {
        var before = forecast.Before[i];
        var after = forecast.After[i];
        var text = string.Format(CultureInfo.InvariantCulture, "{0}  {1:0.##} \u2192 ", Captions[i], before);
        if (MathF.Abs(after - before) < 1e-4f)
        {
            return text + after.ToString("0.##", CultureInfo.InvariantCulture);
        }

        var better = DropForecast.HigherIsBetter(DropForecast.Shown[i]) ? after > before : after < before;
        return string.Format(CultureInfo.InvariantCulture, "{0}<color={1}>{2:0.##}</color>", text, better ? UiPalette.GoodText : UiPalette.BadText, after);
    }

    // Beside the turret, on the side with more room, kept on the screen.
    private void Place(TurretBase target)
    {
        var camera = GameManager.Instance?.MainCamera;
        if (camera is null || content is null)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        var scale = MathF.Max(content.Transform.LossyScale.X, 1e-4f);
        var width = content.Size.X * scale;
        var height = content.Size.Y * scale;
        var gap = Gap * scale;
        var toRight = screen.X < World.Screen.Width * 0.5f;
        var x = toRight ? screen.X + gap + width * 0.5f : screen.X - gap - width * 0.5f;
        var y = Math.Clamp(screen.Y + height * 0.5f, height * 0.5f, MathF.Max(height * 0.5f, World.Screen.Height - height * 0.5f));
        content.Transform.Position = new Vector3(x, y, 0f);
    }
}
