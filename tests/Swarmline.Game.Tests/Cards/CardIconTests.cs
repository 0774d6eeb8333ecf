/*
 * Looks up the picture of every catalogue card and of the station's turret, and fails on one that
 * is missing or almost blank.
 */
using System.Collections.Generic;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Cards;

public class CardIconTests
{
    // Every card of the catalogue, the station's gun included, names a picture that exists and shows something.
    [Fact]
    public void Every_card_has_a_painted_picture()
    {
        using var host = GameHost.Boot();
        var cards = new List<CardConfigBase>(CardsConfig.Instance!.AllCards) { CardsConfig.Instance!.StationTurret! };

        foreach (var card in cards)
        {
            var sprite = CardSprites.Get(card.CardSprite);
            Assert.True(sprite is not null, $"{card.Id} names the missing picture {card.CardSprite}");
            var texture = sprite!.Texture;
            var opaque = 0;
            // Each pixel takes four bytes and the scan reads only the fourth, its opacity; above
            // 200 counts as solid.
            for (var i = 3; i < texture.Pixels.Length; i += 4)
            {
                opaque += texture.Pixels[i] > 200 ? 1 : 0;
            }

            Assert.True(opaque > texture.Width * texture.Height / 4, $"{card.CardSprite} is nearly empty");
            // A second lookup has to return the same object, not a newly loaded picture.
            Assert.Same(sprite, CardSprites.Get(card.CardSprite));
        }
    }
}
