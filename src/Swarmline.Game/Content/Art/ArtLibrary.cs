using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Art;

/// <summary>
/// Textures and materials made in code, by the keys the configuration files name them with
/// ("Textures/Boss_Mantis", "Materials/Frost"). Each running world has its own set.
/// </summary>
public static class ArtLibrary
{
    public static void Register(string key, Texture texture) => Current.Textures[key] = texture;

    public static void Register(string key, Material material) => Current.Materials[key] = material;

    /// <summary>The texture of <paramref name="key"/>; none, with an error line, when there is none.</summary>
    public static Texture? Texture(string key)
    {
        if (Current.Textures.TryGetValue(key, out var texture))
        {
            return texture;
        }

        Log.Error($"[Art] Missing texture: {key}");
        return null;
    }

    public static Material? Material(string key)
    {
        if (Current.Materials.TryGetValue(key, out var material))
        {
            return material;
        }

        Log.Error($"[Art] Missing material: {key}");
        return null;
    }

    public static bool HasTexture(string key) => Current.Textures.ContainsKey(key);

    public static bool HasMaterial(string key) => Current.Materials.ContainsKey(key);

    private static Store Current => World.Current.GetOrCreate<Store>();

    private sealed class Store
    {
        public readonly Dictionary<string, Texture> Textures = new();
        public readonly Dictionary<string, Material> Materials = new();
    }
}
