/*
 * Draws one step of the booster path and passes presses on it up to the panel. SetUp binds a card
 * and a position, then SetUpView paints the locked look from the save, which the row reads rather
 * than keeping a flag of its own. SetUpView also hides the price label, so SetTarget has to be
 * called after it. LineTo needs both rows in place first.
 */
using System;
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

/// <summary>One booster on the unlock path: its picture, its price while it is the next to buy, and the line to the next booster.</summary>
public sealed partial class BoosterRow : Component
{
    /// <summary>Reference units of the line's thickness.</summary>
    public const float LineWidth = 5f;

    public View view = new();

    /// <summary>The press target that selects the row.</summary>
    public Button? _button;

    public CardConfigBase? CardConfig { get; private set; }

    /// <summary>
    /// Read from the save on every call, so it turns true as soon as the card is unlocked; a row
    /// without a card counts as locked.
    /// </summary>
    public bool IsUnlocked => CardConfig is not null && Saves.Methods.IsCardUnlocked(CardConfig.Id);

    public void SetUp(CardConfigBase cardConfig, float targetX)
    {
        CardConfig = cardConfig;
        if (view.Image is not null)
        {
            view.Image.Sprite = CardSprites.Get(cardConfig.CardSprite);
        }

        if (view.PriceTxt is not null)
        {
            view.PriceTxt.Value = cardConfig.Price.ToString(CultureInfo.InvariantCulture);
        }

        if (view.Rect is not null)
        {
            view.Rect.AnchoredPosition = new Vector2(targetX, 0f);
        }

        SetUpView();
    }

    public void SetUpView()
    {
        view.Pricelabel?.SetActive(false);
        var unlocked = IsUnlocked;
        if (view.LockedEffect is not null)
        {
            view.LockedEffect.Enabled = !unlocked;
        }

        if (view.Line is not null && GameManager.Instance is { } game)
        {
            view.Line.Color = unlocked ? game.ColorPresets.BoosterConnectingLineActive : game.ColorPresets.BoosterConnectingLineInactive;
        }
    }

    public void SetTarget()
    {
        view.Pricelabel?.SetActive(true);
        view.TargetFx?.SetActive(true);
    }

    public void OnClickButton()
    {
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIClick);
        // Without a panel among the parents a press only plays the sound.
        GetComponentInParent<BoostersUnlockPanel>()?.SetCurrentBooster(this);
    }

    /// <summary>Lays the line from this row's body to <paramref name="next"/>'s.</summary>
    public void LineTo(BoosterRow next)
    {
        // d is the next body's position in this body's local space; if it can't be worked out, the
        // line stays as it was.
        if (view.Line is null || view.Rect is null || next.view.Rect is null || !view.Rect.ScreenToLocal(next.view.Rect.Position, out var d))
        {
            return;
        }

        var line = view.Line.RectTransform;
        // The pivot at the left middle makes the line grow and turn about its start: d = (300,
        // 400) gives length 500 and about 53 degrees.
        line.Pivot = new Vector2(0f, 0.5f);
        line.SizeDelta = new Vector2(d.Length(), LineWidth);
        line.AnchoredPosition = Vector2.Zero;
        line.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
    }

    protected override void Awake() => _button?.OnClick.AddListener(OnClickButton);
}
