using System;
using System.Collections.Generic;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.Scene;

/// <summary>
/// Reads a polymorphic asset by its "kind" field. The kinds are a fixed table of our own types;
/// a type name from the file is never used, and an unknown kind reads as null with an error line.
/// </summary>
public sealed class KindConverter<TBase> : JsonConverter where TBase : class
{
    private readonly IReadOnlyDictionary<string, Type> kinds;

    public KindConverter(IReadOnlyDictionary<string, Type> kinds)
    {
        foreach (var pair in kinds)
        {
            if (!typeof(TBase).IsAssignableFrom(pair.Value) || pair.Value.IsAbstract)
            {
                throw new ArgumentException($"{pair.Value.Name} is not a concrete {typeof(TBase).Name}", nameof(kinds));
            }
        }

        this.kinds = kinds;
    }

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(TBase);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var obj = JObject.Load(reader);
        var kind = obj["kind"]?.Type == JTokenType.String ? (string?)obj["kind"] : null;
        if (kind is null || !kinds.TryGetValue(kind, out var type))
        {
            Log.Error($"[Resources] Unknown kind \"{kind}\" for {typeof(TBase).Name}");
            return null;
        }

        var instance = Activator.CreateInstance(type)!;
        using var sub = obj.CreateReader();
        serializer.Populate(sub, instance);
        return instance;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Assets are read only.");
}
