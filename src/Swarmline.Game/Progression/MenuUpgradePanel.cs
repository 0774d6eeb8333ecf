using System.Collections.Generic;
using Swarmline.Game.Config;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Progression;

/// <summary>
/// The menu's turret list: every turret card of the catalogue in rows of three, the last row
/// filled up with empty items. Loading the list first unlocks the turrets the completed levels
/// have earned; tapping an unlocked card opens the upgrade window.
/// </summary>
public sealed class MenuUpgradePanel : Component, INotificatorHolder
{
    public const string CardPrefabPath = "Prefabs/UI/UpgradeCardItem";
    public const string GroupPrefabPath = "Prefabs/UI/UpgradeCardsGroup";
    public const string EmptyPrefabPath = "Prefabs/UI/UpgradeCardItemEmpty";

    /// <summary>Items in a row.</summary>
    public const int RowLength = 3;

    /// <summary>The scrolling content the rows are created under.</summary>
    public SceneObject? _cardsRoot;

    private readonly List<UpgradeCardItem> _cardItems = new();
    private SceneObject? _lastGroup;
    private Template? _cardPrefab;
    private Template? _groupPrefab;
    private Template? _emptyPrefab;
    private ScrollView? _scrollRect;
    private int _lastCardSpawnIndex;

    /// <summary>The items of the current list, in catalogue order.</summary>
    public IReadOnlyList<UpgradeCardItem> CardItems => _cardItems;

    /// <summary>The item last tapped.</summary>
    public UpgradeCardItem? SelectedCard { get; private set; }

    /// <summary>Unlocks, in catalogue order, each locked turret card that <paramref name="level"/> completed levels have earned.</summary>
    /// <param name="level">Completed levels; negative reads the save's count.</param>
    /// <returns>The last card this call unlocked, or none.</returns>
    public static TurretCardConfigBase? TryToUnlockTowers(int level = -1)
    {
        if (level < 0)
        {
            level = Saves.Data.GameLevel;
        }

        TurretCardConfigBase? last = null;
        var cards = CardsConfig.Instance?.TurretCards;
        if (cards is null)
        {
            return null;
        }

        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is TurretCardConfigBase turret && turret.LevelToUnlock <= level && !Saves.Methods.IsCardUnlocked(turret.Id))
            {
                Saves.Methods.UnlockCard(turret.Id);
                last = turret;
            }
        }

        return last;
    }

    public void LoadCards()
    {
        TryToUnlockTowers();
        _cardItems.Clear();
        _cardPrefab ??= Resources.Template(CardPrefabPath);
        _groupPrefab ??= Resources.Template(GroupPrefabPath);
        _emptyPrefab ??= Resources.Template(EmptyPrefabPath);
        _scrollRect ??= GetComponentInChildren<ScrollView>(includeInactive: true);
        if (_cardsRoot is null || _cardPrefab is null || _groupPrefab is null)
        {
            Log.Error("[MenuUpgradePanel] The list has no content root or item templates");
            return;
        }

        var root = _cardsRoot.Transform;
        for (var i = root.ChildCount - 1; i >= 0; i--)
        {
            World.Destroy(root.GetChild(i).SceneObject);
        }

        _lastGroup = null;
        var cards = CardsConfig.Instance?.TurretCards ?? System.Array.Empty<CardConfigBase>();
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is TurretCardConfigBase turret)
            {
                Spawn(_cardPrefab, turret)?.Set(turret);
            }
        }

        while (_lastGroup is not null && _emptyPrefab is not null && LiveChildren(_lastGroup) < RowLength)
        {
            Spawn(_emptyPrefab, null);
        }

        if (_scrollRect is not null)
        {
            _scrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    public void SelectCard(UpgradeCardItem card)
    {
        SelectedCard = card;
        if (card.Config is TurretCardConfigBase turret)
        {
            Interface.Instance?.Windows.UpgradeTower?.Show(turret);
        }
    }

    /// <summary>
    /// Whether some unlocked turret below the top level has an upgrade the crystals pay; a turret
    /// at the top level has nothing to sell, so it never lights the badge.
    /// </summary>
    public bool MustShowNotificator()
    {
        var cards = CardsConfig.Instance?.TurretCards;
        if (cards is null)
        {
            return false;
        }

        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is TurretCardConfigBase turret && Saves.Methods.IsCardUnlocked(turret.Id)
                && UpgradeCardItem.Level(turret) < TurretCardConfigBase.MaxUpgradeLevel
                && turret.GetUpgradePrice() <= CurrencyManager.Crystals)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable() => LoadCards();

    private static int LiveChildren(SceneObject o)
    {
        var count = 0;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            if (o.Transform.GetChild(i).SceneObject.IsAlive)
            {
                count++;
            }
        }

        return count;
    }

    // A new row starts with every third item; the count runs on across loads.
    private UpgradeCardItem? Spawn(Template template, CardConfigBase? card)
    {
        if (_lastCardSpawnIndex % RowLength == 0 || _lastGroup is null)
        {
            _lastGroup = World.Instantiate(_groupPrefab!, _cardsRoot);
        }

        _lastCardSpawnIndex++;
        var item = World.Instantiate(template, _lastGroup).GetComponent<UpgradeCardItem>();
        if (item is null || card is null)
        {
            return null;
        }

        item.Set(card);
        _cardItems.Add(item);
        return item;
    }
}
