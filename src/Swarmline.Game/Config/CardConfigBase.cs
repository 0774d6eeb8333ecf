using Newtonsoft.Json;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Config;

/// <summary>
/// Designer data of one card, turret or booster. Scene objects never change the shared asset:
/// they take a <see cref="Copy"/> when the card leaves the hand.
/// </summary>
public abstract partial class CardConfigBase
{
    /// <summary>Unique key; saved in the unlocked cards list and used to stack boosters.</summary>
    public string Id = "card_";

    /// <summary>Role of the card; a booster of a typed card only goes onto turrets of that type.</summary>
    public CardType TypeOfCard = CardType.NoneOrAny;

    /// <summary>Resource key of the card picture, resolved by the interface (e.g. "Icons/Machinegun").</summary>
    public string? CardSprite;

    /// <summary>Title shown on cards, windows and panels.</summary>
    public string? CardName;

    public string? CardDescription;

    /// <summary>Crystals it costs to unlock the card in the menu.</summary>
    public int Price = 10;

    /// <summary>The template built for the card; looked up on first use when not set.</summary>
    [JsonIgnore]
    protected Template? prefab;

    /// <summary>The scene template of the card's object.</summary>
    public abstract Template? GetPrefab();

    /// <summary>A deep copy that shares nothing mutable with this asset.</summary>
    public CardConfigBase Copy()
    {
        var copy = (CardConfigBase)MemberwiseClone();
        copy.CopyOwnedData();
        return copy;
    }

    /// <summary>Replaces, on a fresh memberwise copy, every mutable member with a copy of its own.</summary>
    protected virtual void CopyOwnedData()
    {
    }
}
