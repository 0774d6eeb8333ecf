using System;
using System.IO;
using System.Text;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.IO;

/// <summary>
/// The persistent data folder: whole-file text reads and writes of files directly inside it.
/// Writes go to a temporary file that is renamed over the target, so a crash mid-write leaves
/// the old file whole. Failures are logged and reported as false or null.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "SWARMLINE_DATA_DIR";

    // ENOSPC as .NET reports it on Unix, and ERROR_DISK_FULL as an HRESULT on Windows.
    private const int UnixDiskFull = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);

    public DataFolder(string path) => Path = System.IO.Path.GetFullPath(path);

    public string Path { get; }

    /// <summary>Why the last failed write failed, in a few words; none after a good one.</summary>
    public string? LastError { get; private set; }

    /// <summary>The OS's per-user data folder + "Swarmline", unless overridden.</summary>
    public static string DefaultPath()
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
        {
            return env;
        }

        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return System.IO.Path.Combine(root, "Swarmline");
    }

    public bool Exists(string name)
    {
        var full = Resolve(name);
        return full is not null && File.Exists(full);
    }

    /// <summary>Full path of a file in the folder, or null when the name would leave it.</summary>
    public string? FullPath(string name) => Resolve(name);

    public string? ReadAllText(string name)
    {
        var full = Resolve(name);
        if (full is null)
        {
            return null;
        }

        try
        {
            return File.Exists(full) ? File.ReadAllText(full, Encoding.UTF8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Data] Cannot read {name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file atomically: temporary file, flushed to disk, then renamed over it.</summary>
    public bool WriteAllText(string name, string text)
    {
        var full = Resolve(name);
        if (full is null)
        {
            return false;
        }

        if (File.Exists(Path))
        {
            LastError = "the data folder is a file";
            Log.Error($"[Data] Cannot write {name}: the data folder {Path} is a file");
            return false;
        }

        var temp = full + ".tmp";
        try
        {
            Directory.CreateDirectory(Path);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }

            File.Move(temp, full, overwrite: true);
            LastError = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastError = e is UnauthorizedAccessException ? "no permission to write" : e.HResult is UnixDiskFull or WindowsDiskFull ? "the disk is full" : e.Message;
            Log.Error($"[Data] Cannot write {name}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    public bool Move(string from, string to)
    {
        var a = Resolve(from);
        var b = Resolve(to);
        if (a is null || b is null)
        {
            return false;
        }

        try
        {
            File.Move(a, b, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Data] Cannot move {from} to {to}: {e.Message}");
            return false;
        }
    }

    // Names are single file names inside the folder; anything that climbs out is refused.
    private string? Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(new[] { '/', '\\', ':' }) >= 0 || name == "." || name == "..")
        {
            Log.Error($"[Data] Invalid file name: {name}");
            return null;
        }

        return System.IO.Path.Combine(Path, name);
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Data] Cannot remove {file}: {e.Message}");
        }
    }
}
