/*
 * Effects are stored in JSON by id only, and reading looks the id up in StatusEffectsConfig, so
 * every reference to one id shares that config's entry. Bad input is logged and read as null
 * rather than thrown.
 */
using System;
using Newtonsoft.Json;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Game.Combat;

/// <summary>Writes a status effect as its id and reads an id back as the shared asset of that id.</summary>
public sealed class StatusEffectReferenceConverter : JsonConverter
{
    /// <summary>
    /// Accepts derived effect types as well as the base.
    /// </summary>
    public override bool CanConvert(Type objectType) => typeof(StatusEffectData).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonToken.String)
        {
            Log.Error($"[StatusEffects] Expected an effect id, found {reader.TokenType} at {reader.Path}");
            // Moves past the whole object or array, so the reader stays aligned with what follows.
            reader.Skip();
            return null;
        }

        var id = (string)reader.Value!;
        // A missing config also ends up reported as an unknown id.
        var effect = StatusEffectsConfig.Instance?.Find(id);
        if (effect is null)
        {
            Log.Error($"[StatusEffects] Unknown effect id '{id}' at {reader.Path}");
        }

        return effect;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is StatusEffectData effect)
        {
            writer.WriteValue(effect.Id);
        }
        else
        {
            writer.WriteNull();
        }
    }
}
