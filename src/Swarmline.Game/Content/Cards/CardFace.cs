using Swarmline.Game.Cards;
using Swarmline.Game.Grid;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Cards;

/// <summary>Shows the picture of the card object it belongs to on a sprite lying on the card.</summary>
public sealed class CardFace : Component
{
    public SpriteRenderer? picture;

    protected override void Start()
    {
        var card = GetComponentInParent<CardPrefabBase>();
        if (picture is not null && card?.Config is { } config)
        {
            picture.Sprite = CardSprites.Get(config.CardSprite);
        }
    }
}
