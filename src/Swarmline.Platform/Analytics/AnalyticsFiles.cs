using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Swarmline.Platform.Analytics;

/// <summary>
/// The sender's files, touched only by its background thread: the local event file (rotated, one
/// old file kept) and the events still waiting for upload, which survive a restart.
/// </summary>
internal sealed class AnalyticsFiles
{
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly string logPath;
    private readonly string oldLogPath;
    private readonly string pendingPath;
    private readonly long rotateBytes;
    private readonly int maxPending;
    private readonly List<string> pending = new();

    public AnalyticsFiles(string folder, long rotateBytes, int maxPending)
    {
        Folder = folder;
        logPath = Path.Combine(folder, AnalyticsService.FileName);
        oldLogPath = Path.Combine(folder, AnalyticsService.OldFileName);
        pendingPath = Path.Combine(folder, AnalyticsService.PendingFileName);
        this.rotateBytes = rotateBytes;
        this.maxPending = maxPending;
    }

    public string Folder { get; }

    public int PendingCount => pending.Count;

    /// <summary>Reads what a previous run left unsent; returns how many damaged lines were dropped, since one would spoil every batch it joined.</summary>
    public int LoadPending()
    {
        pending.Clear();
        if (!File.Exists(pendingPath))
        {
            return 0;
        }

        var dropped = 0;
        foreach (var line in File.ReadAllLines(pendingPath, Utf8))
        {
            if (IsEvent(line))
            {
                pending.Add(line);
            }
            else if (line.Length > 0)
            {
                dropped++;
            }
        }

        if (Trim() || dropped > 0)
        {
            RewritePending();
        }

        return dropped;
    }

    /// <summary>Adds one line to the local event file, moving a full file aside first.</summary>
    public void AppendToLog(string line)
    {
        Directory.CreateDirectory(Folder);
        var bytes = Utf8.GetByteCount(line) + 1;
        var info = new FileInfo(logPath);
        if (info.Exists && info.Length > 0 && info.Length + bytes > rotateBytes)
        {
            File.Move(logPath, oldLogPath, overwrite: true);
        }

        File.AppendAllText(logPath, line + "\n", Utf8);
    }

    public void AddPending(string line)
    {
        Directory.CreateDirectory(Folder);
        pending.Add(line);
        if (Trim())
        {
            RewritePending();
        }
        else
        {
            File.AppendAllText(pendingPath, line + "\n", Utf8);
        }
    }

    /// <summary>The oldest unsent lines, at most <paramref name="max"/>.</summary>
    public List<string> Batch(int max) => pending.GetRange(0, Math.Min(max, pending.Count));

    /// <summary>Forgets the oldest <paramref name="count"/> lines once the receiver took them.</summary>
    public void DropSent(int count)
    {
        pending.RemoveRange(0, Math.Min(count, pending.Count));
        RewritePending();
    }

    private static bool IsEvent(string line)
    {
        if (line.Length == 0 || line[0] != '{')
        {
            return false;
        }

        try
        {
            return JToken.Parse(line) is JObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private bool Trim()
    {
        if (pending.Count <= maxPending)
        {
            return false;
        }

        pending.RemoveRange(0, pending.Count - maxPending);
        return true;
    }

    // Whole file through a temporary one, so a crash leaves the old list rather than half of it.
    private void RewritePending()
    {
        if (pending.Count == 0)
        {
            File.Delete(pendingPath);
            return;
        }

        var temp = pendingPath + ".tmp";
        var text = new StringBuilder();
        for (var i = 0; i < pending.Count; i++)
        {
            text.Append(pending[i]).Append('\n');
        }

        File.WriteAllText(temp, text.ToString(), Utf8);
        File.Move(temp, pendingPath, overwrite: true);
    }
}
