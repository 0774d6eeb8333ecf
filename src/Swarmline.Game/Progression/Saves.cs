using System.IO;
using Newtonsoft.Json;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.IO;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Progression;

/// <summary>
/// The one save document of the game, read from the data folder on first use and written whole
/// by <see cref="GameStatusHelper"/>. The previous good file is kept as "data.bak"; a file that
/// cannot be read is moved aside (never deleted) and the backup or a first-fill document is used.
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

    /// <summary>Writes <see cref="Data"/> over the save file, keeping the file it replaces as the backup.</summary>
    public static void Save()
    {
        var text = Serialize(Data);
        var folder = World.Current.Data;
        if (folder.Exists(FileName) && TryRead(folder, FileName) is not null)
        {
            folder.Copy(FileName, BackupFileName);
        }

        folder.WriteAllText(FileName, text);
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

    /// <summary>The document in <paramref name="name"/>, or none when it is unreadable, not JSON or JSON null.</summary>
    private static DataPreset? TryRead(DataFolder folder, string name)
    {
        var text = folder.ReadAllText(name);
        if (text is null)
        {
            return null;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            var data = new JsonSerializer().Deserialize<DataPreset>(reader);
            data?.Mend();
            return data;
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
    }
}
