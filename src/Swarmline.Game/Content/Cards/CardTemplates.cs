/*
 * Registers a builder under the booster card's prefab path; the builder fills the root object it
 * is given with a tilted card, its picture renderer and a glow. The picture gets no sprite here,
 * only a reference in CardFace through which it can be set later.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Boosters;
using Swarmline.Game.Grid;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using static Swarmline.Game.Content.Turrets.TurretKit;

namespace Swarmline.Game.Content.Cards;

/// <summary>The scene object of a booster card taken out of the hand: a glowing card lying on the ground with the booster's picture on it.</summary>
public static class CardTemplates
{
    public static void Register(ResourceStore resources) => resources.RegisterTemplate(BoosterCardConfig.PrefabPath, BoosterCard);

    private static void BoosterCard(SceneObject root)
    {
        root.Layer = GameLayers.Card;
        root.AddComponent<BoosterPrefab>();
        var card = Node(root, "Card", new Vector3(0f, 0.06f, 0f), new Vector3(-12f, 0f, 0f));
        Part(card, "Frame", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.78f, 0.05f, 1.04f), Mat(Color.FromHex("#5CE1E6"), 0.6f));
        // Smaller than the frame by 0.04 on each side but with its top at 0.04 against the frame's
        // 0.025, so the frame shows as a rim.
        Part(card, "Back", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.7f, 0.04f, 0.96f), Mat(Color.FromHex("#222C3B")));
        // Turned to lie flat, and 0.01 above the back's top so the two surfaces do not coincide.
        var face = Node(card, "Picture", new Vector3(0f, 0.05f, 0.06f), new Vector3(90f, 0f, 0f));
        var sprite = face.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(0.6f, 0.6f);
        sprite.SortingOrder = 2;
        card.AddComponent<CardFace>().picture = sprite;
        Stream(card, "Glow", Vector3.Zero, Color.FromHex("#5CE1E6"), Color.FromHex("#5CE1E6").WithAlpha(0f), 18f, 0.5f, 0.08f, 0.7f, EmitterShape.Hemisphere)
            .Transform.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
    }
}
