using System;
using System.IO;
using Swarmline.Platform.IO;

namespace Swarmline.Platform.Analytics;

/// <summary>The anonymous id of this install: a random GUID kept in the data folder, tied to nothing about the player.</summary>
public static class InstallId
{
    public const string FileName = "analytics.id";

    /// <summary>The stored id, or a new one stored now; null when the folder can neither give nor keep one.</summary>
    public static string? LoadOrCreate(DataFolder folder)
    {
        var path = folder.FullPath(FileName);
        if (path is null)
        {
            return null;
        }

        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(text, "N", out _))
                {
                    return text;
                }
            }

            var id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(folder.Path);
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
