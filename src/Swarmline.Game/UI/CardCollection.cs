using System.Collections.Generic;
using System.Globalization;
using Swarmline.Game.Progression;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// The shop tab's collection of every turret card: unlocked cards in full colour, locked ones
/// greyed with the level that unlocks them. Redrawn each time it is shown.
/// </summary>
public sealed partial class CardCollection : Component
{
    /// <summary>Alpha of a locked card.</summary>
    public const float LockedAlpha = 0.7f;

    public readonly List<Entry> entries = new();

    /// <summary>"n/m unlocked".</summary>
    public Text? countLabel;

    protected override void OnEnable() => Redraw();

    public void Redraw()
    {
        var unlocked = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Card is not { } card)
            {
                continue;
            }

            var open = Saves.Methods.IsCardUnlocked(card.Id);
            unlocked += open ? 1 : 0;
            if (entry.Icon is not null)
            {
                entry.Icon.Greyscale = !open;
            }

            if (entry.Group is not null)
            {
                entry.Group.Alpha = open ? 1f : LockedAlpha;
            }

            entry.LockBadge?.SetActive(!open);
            if (entry.LockLabel is not null)
            {
                entry.LockLabel.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", card.LevelToUnlock + 1);
            }
        }

        if (countLabel is not null)
        {
            countLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1} unlocked", unlocked, entries.Count);
        }
    }
}
