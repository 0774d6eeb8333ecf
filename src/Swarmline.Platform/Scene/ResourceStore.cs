using System;
using System.Collections.Generic;
using System.IO;
using Newtonsoft.Json;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.Scene;

/// <summary>
/// Templates registered in code, assets made in code (textures, materials) registered by path, and
/// configuration assets read from JSON files under the content folder ("Configs/CardsConfig"
/// reads "Content/Configs/CardsConfig.json"). Loaded assets are cached; a failed load is not, so
/// the next request tries again.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> made = new(StringComparer.Ordinal);
    private readonly List<JsonConverter> converters = new();

    /// <summary>Folder the asset paths are relative to; the app's own Content folder by default.</summary>
    public string ContentRoot { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "Content");

    public IEnumerable<string> TemplatePaths => templates.Keys;

    public void AddConverter(JsonConverter converter) => converters.Add(converter);

    public Template RegisterTemplate(string path, Action<SceneObject> build)
    {
        var t = new Template(path, build);
        templates[path] = t;
        return t;
    }

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>Makes an asset built in code loadable by <paramref name="path"/>, ahead of any file of that path.</summary>
    public void RegisterAsset(string path, object asset) => made[path] = asset;

    public Template? Template(string path)
    {
        if (templates.TryGetValue(path, out var t))
        {
            return t;
        }

        Log.Error($"[Resources] Missing template: {path}");
        return null;
    }

    /// <summary>Reads, or returns the cached, asset at <paramref name="path"/>; null and an error line when it cannot.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (made.TryGetValue(path, out var cached) || assets.TryGetValue(path, out cached))
        {
            if (cached is T hit)
            {
                return hit;
            }

            Log.Error($"[Resources] Asset {path} is a {cached.GetType().Name}, not a {typeof(T).Name}");
            return null;
        }

        var file = Resolve(path);
        if (file is null)
        {
            Log.Error($"[Resources] Invalid resource path: {path}");
            return null;
        }

        if (!File.Exists(file))
        {
            Log.Error($"[Resources] Missing asset: {path}");
            return null;
        }

        T? asset;
        try
        {
            var text = File.ReadAllText(file);
            asset = JsonConvert.DeserializeObject<T>(text, Settings());
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException or InvalidCastException)
        {
            Log.Error($"[Resources] Unreadable asset {path}: {e.Message}");
            return null;
        }

        if (asset is null)
        {
            Log.Error($"[Resources] Empty asset: {path}");
            return null;
        }

        assets[path] = asset;
        return asset;
    }

    /// <summary>Forgets a cached asset (tests that rewrite content).</summary>
    public void Unload(string path) => assets.Remove(path);

    private JsonSerializerSettings Settings()
    {
        var s = new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None };
        for (var i = 0; i < converters.Count; i++)
        {
            s.Converters.Add(converters[i]);
        }

        return s;
    }

    // Asset paths come from content files; keep them inside the content folder.
    private string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || System.IO.Path.IsPathRooted(path) || path.Contains('\\') || path.Contains(':'))
        {
            return null;
        }

        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return null;
            }
        }

        return System.IO.Path.Combine(ContentRoot, path + ".json");
    }
}
