/*
 * Forwards each call to the resources of World.Current, looked up anew every time, so templates,
 * assets and converters registered here belong to the world current at that moment, and another
 * world may answer the same path differently.
 */
using System;
using Newtonsoft.Json;

namespace Swarmline.Platform.Scene;

/// <summary>The running world's resources, for game code that has no world at hand.</summary>
public static class Resources
{
    public static Template RegisterTemplate(string path, Action<SceneObject> build) => World.Current.Resources.RegisterTemplate(path, build);

    public static Template? Template(string path) => World.Current.Resources.Template(path);

    public static void RegisterAsset(string path, object asset) => World.Current.Resources.RegisterAsset(path, asset);

    public static T? Load<T>(string path) where T : class => World.Current.Resources.Load<T>(path);

    public static void AddConverter(JsonConverter converter) => World.Current.Resources.AddConverter(converter);
}
