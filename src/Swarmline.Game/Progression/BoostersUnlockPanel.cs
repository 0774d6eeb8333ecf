/*
 * Sells boosters one at a time in catalogue order. OnEnable starts LoadBoosters, which builds the
 * rows, waits for the end of the frame, picks the target and selects it, then starts the scroll
 * and draws the lines. A press on a row comes back through SetCurrentBooster, which fills the
 * detail block; its button leads to UnlockBooster, which pays, records the unlock and moves the
 * target on. The selected row and the target are kept apart, and buying needs them to be the same
 * locked row.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

/// <summary>
/// The menu's booster path: every booster card in catalogue order on a zig-zag of rows. Only the
/// first locked one, the target, can be bought; the rows are built once, when the panel first
/// shows, and the list scrolls to the target then.
/// </summary>
public sealed partial class BoostersUnlockPanel : Component, INotificatorHolder
{
    public Template? boosterRowPrefab;

    /// <summary>The object the rows are created under.</summary>
    public SceneObject? defaultParent;

    /// <summary>Horizontal positions of the rows, reference units, used in turn.</summary>
    public int[] xPositions = Array.Empty<int>();

    public ScrollView? scrollRect;

    public CurrentBoosterInfoBlock currentBoosterInfoBlock = new();

    private readonly List<BoosterRow> boosterRows = new();
    /// <summary>
    /// Set only after the wait in LoadBoosters, so an enable before that starts the routine again.
    /// </summary>
    private bool loaded;

    public IReadOnlyList<BoosterRow> BoosterRows => boosterRows;

    public BoosterRow? CurrentBooster { get; private set; }

    /// <summary>
    /// The first locked row, or the last row once all are unlocked; null until LoadBoosters has
    /// passed its wait or if there are no rows.
    /// </summary>
    public BoosterRow? TargetBooster { get; private set; }

    private static CardConfigBase[] boosters => CardsConfig.Instance?.BoosterCards ?? Array.Empty<CardConfigBase>();

    private CardConfigBase? currentBoosterConfig => CurrentBooster?.CardConfig;

    public void SetCurrentBooster(BoosterRow boosterRow)
    {
        CurrentBooster = boosterRow;
        var info = currentBoosterInfoBlock;
        if (boosterRow.CardConfig is { } card)
        {
            SetText(info.Title, card.CardName);
            SetText(info.Description, card.CardDescription);
            if (info.Image is not null)
            {
                info.Image.Sprite = CardSprites.Get(card.CardSprite);
            }

            SetText(info.UnlcokButton.PriceTxt, card.Price.ToString(CultureInfo.InvariantCulture));
        }

        for (var i = 0; i < boosterRows.Count; i++)
        {
            boosterRows[i].view.SelectedFrame?.SetActive(boosterRows[i] == boosterRow);
        }

        var unlocked = boosterRow.IsUnlocked;
        // Exactly one of the three states holds. With the first two rows unlocked, the third gets
        // the button and the fourth the label about earlier boosters.
        var target = !unlocked && boosterRow == TargetBooster;
        info.UnlockedLabel?.SetActive(unlocked);
        info.UnlcokButton.Button?.SceneObject.SetActive(target);
        info.UnlockPrevLabel?.SetActive(!unlocked && !target);
        CheckEnoughtMoney();
    }

    public void UnlockBooster()
    {
        var target = TargetBooster;
        // Once the last booster is bought it stays the target, and the IsUnlocked test stops it
        // from being paid for again.
        if (target is null || CurrentBooster != target || currentBoosterConfig is not { } card || target.IsUnlocked)
        {
            return;
        }

        if (CurrencyManager.Crystals < card.Price)
        {
            return;
        }

        // Remove does not check the balance, hence the test above. It raises the change event
        // before it returns, so CheckEnoughtMoney runs while the old target still stands;
        // SetCurrentBooster below repeats the check for the new one.
        CurrencyManager.Crystals.Remove(card.Price);
        Saves.Methods.UnlockCard(card.Id);
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UnlockCard);
        target.view.TargetFx?.SetActive(false);
        target.view.UnlockFx?.SetActive(true);
        Pulse.Play(target.view.Rect);
        // Has to come before SetTarget, since SetUpView hides the price label that SetTarget
        // shows.
        for (var i = 0; i < boosterRows.Count; i++)
        {
            boosterRows[i].SetUpView();
        }

        var index = boosterRows.IndexOf(target);
        if (index < boosterRows.Count - 1)
        {
            TargetBooster = boosterRows[index + 1];
            TargetBooster.SetTarget();
        }

        SetCurrentBooster(TargetBooster!);
    }

    /// <summary>
    /// Uses the target's price, not the selected row's, because the button shows only while the
    /// target is selected. Without a target the button is left as it is.
    /// </summary>
    public void CheckEnoughtMoney()
    {
        if (TargetBooster?.CardConfig is { } card && currentBoosterInfoBlock.UnlcokButton.Button is { } button)
        {
            button.Interactable = CurrencyManager.Crystals >= card.Price;
        }
    }

    public void SetUpLine()
    {
        // The last row has no successor, so four rows get three lines.
        for (var i = 0; i < boosterRows.Count - 1; i++)
        {
            boosterRows[i].LineTo(boosterRows[i + 1]);
        }
    }

    /// <summary>Whether some locked booster, wherever it stands in the order, costs no more than the crystals held.</summary>
    public bool MustShowNotificator()
    {
        // Asks the catalogue and the save, not the rows, so the answer holds before the panel has
        // first been shown.
        var cards = boosters;
        for (var i = 0; i < cards.Length; i++)
        {
            if (!Saves.Methods.IsCardUnlocked(cards[i].Id) && cards[i].Price <= CurrencyManager.Crystals)
            {
                return true;
            }
        }

        return false;
    }

    protected override void Awake()
    {
        currentBoosterInfoBlock.UnlcokButton.Button?.OnClick.AddListener(UnlockBooster);
        CurrencyManager.OnCurrencyChanged += OnCurrencyChanged;
    }

    protected override void OnEnable()
    {
        // Started here rather than on creation so that a panel closed before its first frame ended still finishes building.
        if (!loaded)
        {
            StartRoutine(LoadBoosters());
        }

        CheckEnoughtMoney();
    }

    /// <summary>
    /// The event belongs to the currency store, not to this panel, so the handler must be taken off
    /// here.
    /// </summary>
    protected override void OnDestroy() => CurrencyManager.OnCurrencyChanged -= OnCurrencyChanged;

    private void OnCurrencyChanged(CurrencyManager.CurrencyType type)
    {
        if (type == CurrencyManager.CurrencyType.Crystals)
        {
            CheckEnoughtMoney();
        }
    }

    private IEnumerator LoadBoosters()
    {
        // Rows left by a run that stopped at the wait are used again instead of being built twice.
        if (boosterRows.Count == 0)
        {
            BuildRows();
        }

        yield return Wait.EndOfFrame;
        if (boosterRows.Count == 0)
        {
            // An empty path counts as loaded, so later enables do not try to build it again.
            loaded = true;
            yield break;
        }

        TargetBooster = null;
        for (var i = 0; i < boosterRows.Count && TargetBooster is null; i++)
        {
            if (!boosterRows[i].IsUnlocked)
            {
                TargetBooster = boosterRows[i];
                TargetBooster.SetTarget();
            }
        }

        // With everything unlocked the last row stands in as target, without SetTarget, so it
        // shows no price.
        TargetBooster ??= boosterRows[^1];
        loaded = true;
        SetCurrentBooster(TargetBooster);
        StartRoutine(ScrollToTargetBooster());
        CheckEnoughtMoney();
        SetUpLine();
    }

    private void BuildRows()
    {
        if (boosterRowPrefab is null || defaultParent is null || xPositions.Length == 0)
        {
            Log.Error("[BoostersUnlockPanel] No row template, parent or row positions");
            return;
        }

        var cards = boosters;
        for (var i = 0; i < cards.Length; i++)
        {
            var row = World.Instantiate(boosterRowPrefab, defaultParent).GetComponent<BoosterRow>();
            if (row is null)
            {
                // A skipped card leaves no gap, so a row's index can differ from its card's
                // catalogue index.
                continue;
            }

            // With three positions, rows 0 to 4 use entries 0, 1, 2, 0, 1. The remainder needs a
            // non-empty array, which is checked above.
            row.SetUp(cards[i], xPositions[i % xPositions.Length]);
            boosterRows.Add(row);
        }
    }

    private IEnumerator ScrollToTargetBooster()
    {
        yield return Wait.EndOfFrame;
        if (scrollRect is null || TargetBooster?.view.Rect is not { } target)
        {
            yield break;
        }

        var highest = float.MinValue;
        var lowest = float.MaxValue;
        for (var i = 0; i < boosterRows.Count; i++)
        {
            if (boosterRows[i].view.Rect is { } rect)
            {
                var y = rect.Position.Y;
                highest = MathF.Max(highest, y);
                lowest = MathF.Min(lowest, y);
            }
        }

        // The lowest row maps to 0 and the highest to 1: with rows from 100 to 500, a target at
        // 200 gives 0.25. When all rows share one height the division would be by zero, so 0 is
        // used.
        scrollRect.VerticalNormalizedPosition = highest == lowest ? 0f : MathUtil.Clamp01((target.Position.Y - lowest) / (highest - lowest));
    }

    private static void SetText(Text? label, string? value)
    {
        if (label is not null)
        {
            label.Value = value ?? string.Empty;
        }
    }
}
