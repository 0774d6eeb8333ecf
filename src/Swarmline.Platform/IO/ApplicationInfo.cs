using System.Reflection;

namespace Swarmline.Platform.IO;

/// <summary>Facts about the running application.</summary>
public static class ApplicationInfo
{
    /// <summary>The application's version text, from the entry assembly.</summary>
    public static string Version { get; } =
        (Assembly.GetEntryAssembly() ?? typeof(ApplicationInfo).Assembly).GetName().Version?.ToString(3) ?? "1.0.0";
}
