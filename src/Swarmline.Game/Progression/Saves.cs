using System;
using System.IO;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.IO;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Progression;

/// <summary>
/// The one save document of the game, read from the data folder on first use and written whole
/// by <see cref="GameStatusHelper"/>. The previous good file is kept as "data.bak". A file is read
/// field by field (<see cref="SaveReader"/>); one that does not parse as a JSON object is moved aside
/// (never deleted) and the backup or a first-fill document is used.
/// </summary>
public static partial class Saves
{
    public const string FileName = "data";
    public const string BackupFileName = "data.bak";

    /// <summary>The document of the running world, loaded or first-filled on first use.</summary>
    public static DataPreset Data
    {
        get
        {
            var store = World.Current.GetOrCreate<Store>();
            if (store.Data is null)
            {
                store.Data = Load(World.Current.Data);
                GameStatusHelper.Create();
            }

            return store.Data;
        }
    }

    /// <summary>Full path of the save file.</summary>
    public static string FILE_PATCH => World.Current.Data.Path + "/" + FileName;

    /// <summary>Raised when a write fails, with a short reason for the player; the next save point tries again.</summary>
    public static event Action<string>? SaveFailed
    {
        add => World.Current.GetOrCreate<Store>().Failed += value;
        remove => World.Current.GetOrCreate<Store>().Failed -= value;
    }

    /// <summary>
    /// Writes <see cref="Data"/> over the save file, keeping the file it replaces as the backup. Both
    /// are written the same way (temporary file, flushed, renamed), and a file that does not read as
    /// a save never replaces the backup. False (logged, announced) when the save file was not written.
    /// </summary>
    public static bool Save()
    {
        var data = Data;
        data.ClampVolumes();
        var text = Serialize(data);
        var folder = World.Current.Data;
        var current = folder.Exists(FileName) ? folder.ReadAllText(FileName) : null;
        if (current is not null && IsDocument(current))
        {
            folder.WriteAllText(BackupFileName, current);
        }

        if (folder.WriteAllText(FileName, text))
        {
            return true;
        }

        var reason = folder.LastError ?? "the file could not be written";
        Log.Error($"[Saves] Progress was not saved: {reason}");
        World.Current.GetOrCreate<Store>().Failed?.Invoke(reason);
        return false;
    }

    /// <summary>The document as the file holds it: compact JSON with the serializer's default settings.</summary>
    public static string Serialize(DataPreset data)
    {
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        new JsonSerializer().Serialize(writer, data);
        return writer.ToString();
    }

    private static DataPreset Load(DataFolder folder)
    {
        if (!folder.Exists(FileName))
        {
            return FirstFilled();
        }

        var data = TryRead(folder, FileName);
        if (data is not null)
        {
            return data;
        }

        Log.Error($"[Saves] The save file could not be read; kept as {KeepAside(folder, FileName)}");
        if (folder.Exists(BackupFileName))
        {
            data = TryRead(folder, BackupFileName);
            if (data is not null)
            {
                Log.Warning("[Saves] Loaded the backup save file");
                return data;
            }

            Log.Error($"[Saves] The backup save file could not be read; kept as {KeepAside(folder, BackupFileName)}");
        }

        Log.Warning("[Saves] Starting from a new save document");
        return FirstFilled();
    }

    private static DataPreset FirstFilled()
    {
        var data = new DataPreset();
        data.FirstFill();
        return data;
    }

    /// <summary>The document in <paramref name="name"/>, or none when it is unreadable, not JSON or not a JSON object.</summary>
    private static DataPreset? TryRead(DataFolder folder, string name)
    {
        var text = folder.ReadAllText(name);
        return text is null ? null : Parse(text);
    }

    /// <summary>Field by field from a document that parses; none only when the text is not a JSON object.</summary>
    private static DataPreset? Parse(string text) => ParseObject(text) is { } o ? SaveReader.Read(o) : null;

    private static bool IsDocument(string text) => ParseObject(text) is not null;

    private static JObject? ParseObject(string text)
    {
        try
        {
            return JToken.Parse(text) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Moves a bad file to the first free name "data.corrupt1", "data.corrupt2"...</summary>
    private static string KeepAside(DataFolder folder, string name)
    {
        var n = 1;
        while (folder.Exists(name + ".corrupt" + n))
        {
            n++;
        }

        var target = name + ".corrupt" + n;
        if (!folder.Move(name, target))
        {
            Log.Error($"[Saves] Could not move {name} aside");
            return name;
        }

        return target;
    }

    private sealed class Store
    {
        public DataPreset? Data;
        public Action<string>? Failed;
    }
}
