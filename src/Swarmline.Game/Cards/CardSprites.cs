using System;
using System.Collections.Generic;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Cards;

/// <summary>
/// The card pictures of the running world by the keys the cards name them with ("Icons/Tesla").
/// Content registers a painter per key; a picture is painted the first time a view shows it.
/// </summary>
public static class CardSprites
{
    public static void Register(string key, Func<Sprite> painter) => Current.Painters[key] = painter;

    /// <summary>The picture of <paramref name="key"/>, or none for a key without a painter.</summary>
    public static Sprite? Get(string? key)
    {
        if (key is null)
        {
            return null;
        }

        var store = Current;
        if (store.Painted.TryGetValue(key, out var sprite))
        {
            return sprite;
        }

        if (!store.Painters.TryGetValue(key, out var painter))
        {
            return null;
        }

        sprite = painter();
        store.Painted[key] = sprite;
        return sprite;
    }

    public static bool Has(string key) => Current.Painters.ContainsKey(key);

    private static Store Current => World.Current.GetOrCreate<Store>();

    private sealed class Store
    {
        public readonly Dictionary<string, Func<Sprite>> Painters = new();
        public readonly Dictionary<string, Sprite> Painted = new();
    }
}
