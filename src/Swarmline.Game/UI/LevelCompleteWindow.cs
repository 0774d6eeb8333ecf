using System.Globalization;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Ends a won level: pays its crystals once, shows a turret card the new level unlocked flying
/// in, and leads to the next level or the menu.
/// </summary>
public sealed partial class LevelCompleteWindow : ResultWindow
{
    /// <summary>Scale the unlocked card pops to before it settles.</summary>
    public const float PreviewScale = 2.1f;

    /// <summary>The continue button, a target for the tutorial.</summary>
    public SceneObject? ContinueButton;

    public CardLabels _cardView = new();

    /// <summary>The group that shows the unlocked card.</summary>
    public SceneObject? _cardsGroup;

    /// <summary>The card that flies in.</summary>
    public SceneObject? _cardRoot;

    /// <summary>Where the card comes to rest.</summary>
    public RectTransform? _cardDefaultPosition;

    /// <summary>Where the card is first shown.</summary>
    public RectTransform? _cardPreviewPosition;

    /// <summary>Crystals for a won level: 8 for each completed level and 8 more.</summary>
    public static int RewardFor(int gameLevel) => 8 * gameLevel + 8;

    public override void Show()
    {
        if (!OpenAndPay())
        {
            return;
        }

        var card = MenuUpgradePanel.TryToUnlockTowers();
        Log.Info(card is null ? "[LevelComplete] No unlocked towers" : "[LevelComplete] Unlocked " + card.CardName);
        _cardsGroup?.SetActive(false);
        if (card is not null)
        {
            ShowNewCard(card);
        }

        HapticsService.Current.LightTap();
        AudioManager.Instance?.PlaySound(card is null ? AudioManager.SoundType.UIOpenWindow : AudioManager.SoundType.UnlockCard);
        AnalyticsEvents.SendLevelComplete(Saves.Data.GameLevel);
    }

    protected override bool ForLostLevel => false;

    /// <summary>The saved count of completed levels includes the won level.</summary>
    protected override int Reward(int gameLevel) => RewardFor(gameLevel);

    public void ShowNewCard(TurretCardConfigBase card)
    {
        _cardsGroup?.SetActive(true);
        Set(_cardView.TitleLabel, card.CardName);
        Set(_cardView.DescriptionLabel, card.CardDescription);
        if (_cardView.IconHolder is not null)
        {
            _cardView.IconHolder.Sprite = CardSprites.Get(card.CardSprite);
        }

        Set(_cardView.PowerLabel, Number(card, TurretCardConfigBase.StatType.Damage));
        Set(_cardView.HealthLabel, Number(card, TurretCardConfigBase.StatType.Hp));
        Set(_cardView.ShootRangeLabel, Number(card, TurretCardConfigBase.StatType.Range));
        Set(_cardView.ShootSpeedLabel, Number(card, TurretCardConfigBase.StatType.PauseBeetwenAttacks));
        FlyIn();
    }

    /// <summary>The continue button: the next level; in the tutorial, the menu, where it goes on.</summary>
    public void OnContinueBtnClick()
    {
        if (GameManager.Instance is { IsTutorial: true })
        {
            GoToMenu();
            return;
        }

        GameManager.Instance?.StartLevel();
    }

    // Pops large over the window, holds for a second, then shrinks into its place. The card and
    // both markers share a parent and anchors, so their anchored positions compare.
    private void FlyIn()
    {
        if (_cardRoot?.GetComponent<RectTransform>() is not { } card)
        {
            return;
        }

        var t = card.Transform;
        Tween.KillAll(t);
        Tween.KillAll(card);
        card.AnchoredPosition = _cardPreviewPosition?.AnchoredPosition ?? Vector2.Zero;
        t.LocalScale = Vector3.Zero;
        t.TweenLocalScale(PreviewScale, 0.25f);
        t.TweenLocalScale(1f, 0.5f).SetDelay(1f);
        card.TweenAnchoredPosition(_cardDefaultPosition?.AnchoredPosition ?? Vector2.Zero, 0.5f).SetDelay(1f);
    }

    private static string Number(TurretCardConfigBase card, TurretCardConfigBase.StatType stat) =>
        card.GetBasicLeveledValue(stat, 0).ToString(CultureInfo.InvariantCulture);

    private static void Set(Text? label, string? value)
    {
        if (label is not null)
        {
            label.Value = value ?? string.Empty;
        }
    }
}
