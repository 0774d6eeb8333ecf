using System;

namespace Swarmline.Platform.Scene;

/// <summary>A recipe for a scene object hierarchy, registered under its resource path.</summary>
public sealed class Template
{
    public Template(string path, Action<SceneObject> build)
    {
        Path = path;
        Build = build;
        var slash = path.LastIndexOf('/');
        Name = slash >= 0 ? path[(slash + 1)..] : path;
    }

    /// <summary>Resource path, such as "Prefabs/Enemies/Enemy_Mantis".</summary>
    public string Path { get; }

    /// <summary>Last segment of the path; instances carry it as their name.</summary>
    public string Name { get; }

    /// <summary>Fills the fresh root object with components and children.</summary>
    public Action<SceneObject> Build { get; }

    public override string ToString() => Path;
}
