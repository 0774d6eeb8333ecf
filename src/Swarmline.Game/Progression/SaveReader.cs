/*
 * Builds a save document from a JSON tree by handing its fields by reference to small typed
 * readers, so a token that a reader rejects leaves the constructor's value standing. Numbers go
 * through TryNumber, and whole ones also through TryWhole, which owns rounding and the int range.
 * Cards and turret levels are instead built as new collections and assigned. The class keeps no
 * state between calls; Saves parses the text first and comes here only with a JSON object.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Newtonsoft.Json.Linq;
using Swarmline.Game.Config;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Game.Progression;

/// <summary>
/// Reads a parsed save document field by field: every field that reads is kept, a field that does
/// not (a value of the wrong kind, a turret key or card id this build does not know) is skipped,
/// and a number that should be whole is rounded, each with one warning. Keys the file lacks keep
/// the constructor values; "Version" and unknown keys are ignored.
/// </summary>
internal static class SaveReader
{
    public static Saves.DataPreset Read(JObject root)
    {
        var data = new Saves.DataPreset();
        // Nothing is mapped by reflection here: a field added to DataPreset needs its own line, or
        // it is written to the file but comes back as its default.
        ReadInt(root, "GameLevel", ref data.GameLevel);
        data.UnlockedCards = ReadCards(root["UnlockedCards"]);
        ReadSettings(root, data);
        ReadBool(root, "TutorialIsCompleted", ref data.TutorialIsCompleted);
        ReadCurrency(root, data);
        data.TurretsLevels = ReadTurretLevels(root["TurretsLevels"]);
        ReadInt(root, "StationArmorLvl", ref data.StationArmorLvl);
        ReadInt(root, "StationDamageLvl", ref data.StationDamageLvl);
        return data;
    }

    /// <summary>A volume as the file may hold it: outside 0 to 1 clamped, not a number the default.</summary>
    public static float ClampVolume(float volume, float fallback) =>
        float.IsNaN(volume) ? fallback : Math.Clamp(volume, 0f, 1f);

    private static void ReadSettings(JObject root, Saves.DataPreset data)
    {
        var token = root["Settings"];
        if (token is null)
        {
            return;
        }

        // An explicit JSON null is a token, not a C# null, so it lands here and warns, while an
        // absent key has already returned silently.
        if (token is not JObject settings)
        {
            Log.Warning("[Saves] The save file lacked a record; its defaults are used (Settings)");
            return;
        }

        // The record the constructor made is filled in place, so settings the file lacks keep
        // their defaults.
        var s = data.Settings;
        ReadVolume(settings, "MusicVolume", ref s.MusicVolume);
        ReadVolume(settings, "SoundsVolume", ref s.SoundsVolume);
        ReadBool(settings, "Vibration", ref s.Vibration);
        ReadBool(settings, "PauseOnFocusLoss", ref s.PauseOnFocusLoss);
        ReadBool(settings, "ShareStatistics", ref s.ShareStatistics);
        ReadBool(settings, "ColorBlindPalette", ref s.ColorBlindPalette);
        ReadNumber(settings, "InterfaceScale", ref s.InterfaceScale);
    }

    private static void ReadCurrency(JObject root, Saves.DataPreset data)
    {
        var token = root["Private"];
        if (token is null)
        {
            return;
        }

        // The kind of token is tested before it is indexed, because looking up a key on a plain
        // JSON value throws.
        if (token is not JObject privateData || privateData["Currency"] is not JObject currency)
        {
            // {"Private": {}} merely lacks a key and stays silent; {"Private": 5} and {"Private":
            // {"Currency": 5}} hold the wrong kind and warn.
            if (token is not JObject || token["Currency"] is not null)
            {
                Log.Warning("[Saves] The save file lacked a record; its defaults are used (Private)");
            }

            return;
        }

        var c = data.Private.Currency;
        ReadInt(currency, "Coins", ref c.Coins);
        ReadInt(currency, "Crystals", ref c.Crystals);
    }

    /// <summary>
    /// An absent key, null, a wrong kind, an empty list and a list with no usable id all end in the
    /// first-fill cards, so the result holds at least one id.
    /// </summary>
    private static List<string>? ReadCards(JToken? token)
    {
        var cards = new List<string>();
        if (token is JArray array)
        {
            var known = KnownCardIds();
            for (var i = 0; i < array.Count; i++)
            {
                if (array[i] is not JValue { Type: JTokenType.String } value || value.Value<string>() is not { } id)
                {
                    Log.Warning($"[Saves] Skipped UnlockedCards[{i}]: not a card id");
                    continue;
                }

                // Without a loaded catalogue no id can be judged, so each string is kept rather
                // than the player's cards being lost.
                if (known is not null && !known.Contains(id))
                {
                    Log.Warning($"[Saves] Skipped the unknown card id \"{id}\"");
                    continue;
                }

                cards.Add(id);
            }
        }
        else if (token is not null && token.Type != JTokenType.Null)
        {
            Log.Warning("[Saves] Skipped UnlockedCards: not a list of card ids");
        }

        if (cards.Count > 0)
        {
            return cards;
        }

        // With no card to deal the hand would never fill again: a new player's cards come back.
        Log.Warning("[Saves] The save file holds no known card; the first cards are unlocked again");
        // A throwaway document supplies the ids, so the turret levels that FirstFill also sets do
        // not reach the save being read.
        var first = new Saves.DataPreset();
        first.FirstFill();
        return first.UnlockedCards;
    }

    /// <summary>
    /// An absent or null table gives null without a warning, a wrong kind an empty table with one;
    /// UpgradeCardItem.Level reads both as level 0.
    /// </summary>
    private static Dictionary<TurretCardConfigBase.TurretType, int>? ReadTurretLevels(JToken? token)
    {
        if (token is null || token.Type == JTokenType.Null)
        {
            return null;
        }

        var levels = new Dictionary<TurretCardConfigBase.TurretType, int>();
        if (token is not JObject o)
        {
            Log.Warning("[Saves] Skipped TurretsLevels: not a table of turret levels");
            return levels;
        }

        foreach (var (key, value) in o)
        {
            // TryParse also accepts numeric text such as "999" and returns an undefined enum
            // value; IsDefined rejects that.
            if (!Enum.TryParse<TurretCardConfigBase.TurretType>(key, out var type) || !Enum.IsDefined(type))
            {
                Log.Warning($"[Saves] Skipped the unknown turret key \"{key}\"");
                continue;
            }

            if (value is not null && TryWhole("TurretsLevels." + key, value, out var level))
            {
                // A type's name and its number as text are two keys for one type; the indexer lets
                // the later one win where Add would throw.
                levels[type] = level;
            }
        }

        return levels;
    }

    private static void ReadInt(JObject o, string key, ref int field)
    {
        var token = o[key];
        // TryWhole sets its out value to 0 on failure, so the result goes through a local; passing
        // the field itself would wipe its default.
        if (token is not null && TryWhole(key, token, out var value))
        {
            field = value;
        }
    }

    private static void ReadBool(JObject o, string key, ref bool field)
    {
        var token = o[key];
        if (token is null)
        {
            return;
        }

        // Only the JSON literals true and false count: 1 or "true" is skipped with a warning and
        // the default stays.
        if (token.Type == JTokenType.Boolean)
        {
            field = token.Value<bool>();
            return;
        }

        Log.Warning($"[Saves] Skipped {key}: not true or false");
    }

    // Any number; the place that uses it keeps it within its range.
    private static void ReadNumber(JObject o, string key, ref float field)
    {
        var token = o[key];
        if (token is null)
        {
            return;
        }

        if (TryNumber(token, out var number))
        {
            field = (float)number;
            return;
        }

        Log.Warning($"[Saves] Skipped {key}: not a number");
    }

    private static void ReadVolume(JObject o, string key, ref float field)
    {
        var token = o[key];
        if (token is null)
        {
            return;
        }

        if (!TryNumber(token, out var number))
        {
            Log.Warning($"[Saves] Skipped {key}: not a number");
            return;
        }

        // The field still holds its constructor value here, which serves as the fallback: "NaN"
        // gives 0.5, "Infinity" gives 1 and 1.4 gives 1.
        var volume = ClampVolume((float)number, field);
        // Both sides are floats on purpose: 0.7 read as a double differs from 0.7f, and comparing
        // with the double would warn about a volume that is in range.
        if (!volume.Equals((float)number))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Saves] {0} {1} is outside 0 to 1; {2} is used", key, number, volume));
        }

        field = volume;
    }

    /// <summary>A whole number from a number token; a fraction is rounded, anything else skipped, each with a warning.</summary>
    private static bool TryWhole(string key, JToken token, out int value)
    {
        value = 0;
        // NaN has to go before the range check, since comparisons with it are false and it would
        // reach the cast to int.
        if (!TryNumber(token, out var number) || double.IsNaN(number))
        {
            Log.Warning($"[Saves] Skipped {key}: not a number");
            return false;
        }

        // Halves go outwards: 2.5 becomes 3 and -2.5 becomes -3.
        var rounded = Math.Round(number, MidpointRounding.AwayFromZero);
        // The check is on the rounded double, before the cast: 2147483647.4 rounds to the largest
        // int and is kept, 2147483647.5 rounds past it and is skipped. Infinity is caught here
        // too.
        if (rounded < int.MinValue || rounded > int.MaxValue)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Saves] Skipped {0}: {1} is out of range", key, number));
            return false;
        }

        value = (int)rounded;
        // A whole value written with a fraction part, such as 3.0, passes without a warning.
        if (rounded != number)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Saves] {0} {1} is not whole; rounded to {2}", key, number, value));
        }

        return true;
    }

    // The serializer writes a float that is not finite as the string "NaN" or "Infinity".
    private static bool TryNumber(JToken token, out double number)
    {
        switch (token.Type)
        {
            // Read as a double, not an int, so that 3000000000 reaches TryWhole's range check
            // instead of throwing an overflow here.
            case JTokenType.Integer:
                number = token.Value<double>();
                return true;
            case JTokenType.Float:
                number = token.Value<double>();
                return true;
            case JTokenType.String:
                // Only text for a non-finite number counts, so "NaN" is accepted while "12" parses
                // but is still refused as a string.
                return double.TryParse(token.Value<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
                    && !double.IsFinite(number);
            default:
                number = 0d;
                return false;
        }
    }

    /// <summary>
    /// Null means there is no catalogue to check against, which ReadCards treats differently from
    /// an id missing in the set.
    /// </summary>
    private static HashSet<string>? KnownCardIds()
    {
        var cards = CardsConfig.Instance?.AllCards;
        if (cards is null || cards.Length == 0)
        {
            return null;
        }

        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < cards.Length; i++)
        {
            ids.Add(cards[i].Id);
        }

        return ids;
    }
}
