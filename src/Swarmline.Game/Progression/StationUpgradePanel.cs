/*
 * Shows the station's upgrade tracks and sells their next levels. SetUpBlocks joins each block
 * with its config grade and saved level, fills the labels and button, and stores the price in the
 * block. Upgrade charges that stored price, so a refresh has to come before a purchase; OnEnable
 * does the first one. The levels themselves live in Saves.Data, and the panel makes no save call
 * of its own.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Swarmline.Game.Services;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Progression;

/// <summary>The menu's station panel: each track's level, value and gain per level, and the button that buys the next level.</summary>
public sealed partial class StationUpgradePanel : Component, INotificatorHolder
{
    public List<UpgradeBlock> upgradeBlocks = new();

    /// <summary>A scratch level for a block whose type is neither armor nor damage.</summary>
    public int defauktValue;

    /// <summary>A reference to the saved level of a track.</summary>
    public ref int GetSavedValueByType(StationUpgradeConfig.StationGradeType type)
    {
        // DataPreset is a class, so the returned reference points into the live document and an
        // increment through it changes the saved level directly.
        var data = Saves.Data;
        switch (type)
        {
            case StationUpgradeConfig.StationGradeType.Armor:
                return ref data.StationArmorLvl;
            case StationUpgradeConfig.StationGradeType.Damage:
                return ref data.StationDamageLvl;
            default:
                return ref defauktValue;
        }
    }

    public void SetUpBlocks()
    {
        var config = StationUpgradeConfig.Instance;
        for (var i = 0; i < upgradeBlocks.Count; i++)
        {
            var block = upgradeBlocks[i];
            var grade = config?.GetGrade(block.Type);
            // A block without a grade keeps its old labels and price; IsFull counts it as full, so
            // it cannot be bought.
            if (grade is null)
            {
                continue;
            }

            // This takes a copy of the level, not the reference. Saved levels count from 0, so
            // level 0 is shown as "lvl 1".
            var level = GetSavedValueByType(block.Type);
            if (block.lvlTxt is not null)
            {
                block.lvlTxt.Value = string.Format(CultureInfo.InvariantCulture, "lvl {0}", level + 1);
            }

            var (value, price) = grade.GetCurrentValue(level);
            block.CurrentPrice = price;
            var shown = Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
            if (level < grade.MaxLevels)
            {
                if (block.PriceTxt is not null)
                {
                    block.PriceTxt.Value = price.ToString(CultureInfo.InvariantCulture);
                }

                // The gain is the same at each level because values are linear: 100 to 250 over 10
                // levels gives +15.
                var gain = Math.Round((grade.Value.maxValue - grade.Value.minValue) / grade.MaxLevels, 2, MidpointRounding.ToEven);
                if (block.ValueTxt is not null)
                {
                    block.ValueTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0} <color=#00FF00>+{1}</color>", shown, gain);
                }
            }
            else if (block.ValueTxt is not null)
            {
                block.ValueTxt.Value = shown;
            }

            if (block.Buttons.UpgradeBtn is { } button)
            {
                button.Interactable = CurrencyManager.Crystals >= price;
                button.SceneObject.SetActive(level != grade.MaxLevels);
            }

            block.Buttons.FullUpgradedLabel?.SetActive(level == grade.MaxLevels);
        }
    }

    public void Upgrade(StationUpgradeConfig.StationGradeType type)
    {
        var block = Block(type);
        // At the last level the price is still the track's maximum, not 0, so only IsFull stops a
        // further sale.
        if (block is null || CurrencyManager.Crystals < block.CurrentPrice || IsFull(block))
        {
            return;
        }

        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UnlockCard);
        // Payment comes before the refresh, because SetUpBlocks overwrites CurrentPrice with the
        // price of the following level.
        CurrencyManager.Crystals.Remove(block.CurrentPrice);
        GetSavedValueByType(type)++;
        SetUpBlocks();
        Pulse.Play(block.ValueTxt);
    }

    public void UpgradeArmor() => Upgrade(StationUpgradeConfig.StationGradeType.Armor);

    public void UpgradeDamage() => Upgrade(StationUpgradeConfig.StationGradeType.Damage);

    /// <summary>Whether some track below its last level has a next level the crystals pay; a fully upgraded track sells nothing.</summary>
    public bool MustShowNotificator()
    {
        // CurrentPrice is 0 until the first refresh, so without this a panel not yet enabled would
        // report its tracks as affordable.
        SetUpBlocks();
        for (var i = 0; i < upgradeBlocks.Count; i++)
        {
            var block = upgradeBlocks[i];
            if (!IsFull(block) && block.CurrentPrice <= CurrencyManager.Crystals)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable() => SetUpBlocks();

    /// <summary>
    /// The first block of a type is the one Upgrade uses, while SetUpBlocks refreshes them all.
    /// </summary>
    private UpgradeBlock? Block(StationUpgradeConfig.StationGradeType type)
    {
        for (var i = 0; i < upgradeBlocks.Count; i++)
        {
            if (upgradeBlocks[i].Type == type)
            {
                return upgradeBlocks[i];
            }
        }

        return null;
    }

    private bool IsFull(UpgradeBlock block)
    {
        var grade = StationUpgradeConfig.Instance?.GetGrade(block.Type);
        // A track with no config counts as full, which keeps it from being sold or raising the
        // notificator.
        return grade is null || GetSavedValueByType(block.Type) >= grade.MaxLevels;
    }
}
