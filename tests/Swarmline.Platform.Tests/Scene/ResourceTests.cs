/*
 * Checks how Resources turns a path without extension into an object read from JSON below the
 * content root, and what a request gives when that fails. The static Resources calls here reach
 * the world of the live TestHost, so a host is created first, mostly through WithContent. Failures
 * are checked from two sides: a null result and a line in the host's log.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Scene;

public class ResourceTests
{
    public abstract class Shape
    {
        public string Name = string.Empty;
    }

    public sealed class Circle : Shape
    {
        /// <summary>
        /// The test reads 2 back from here, so the loader has to fill public fields, not just
        /// properties.
        /// </summary>
        public float Radius;
    }

    public sealed class Square : Shape
    {
        public float Side;
    }

    public sealed class Board
    {
        /// <summary>
        /// Elements are nullable because an entry of unknown kind stays in the list as null.
        /// </summary>
        public List<Shape?> Shapes = new();
    }

    /// <summary>
    /// The folder lies under the host's own data directory, and Configs is created up front so that
    /// tests can write files straight into it. The caller must dispose the returned host.
    /// </summary>
    private static TestHost WithContent(out string root)
    {
        var t = new TestHost();
        root = Path.Combine(t.DataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "Configs"));
        t.World.Resources.ContentRoot = root;
        t.World.Resources.AddConverter(new KindConverter<Shape>(new Dictionary<string, Type>
        {
            ["circle"] = typeof(Circle),
            ["square"] = typeof(Square),
        }));
        return t;
    }

    [Fact]
    public void Polymorphic_asset_reads_by_kind_and_unknown_kinds_read_as_null()
    {
        using var t = WithContent(out var root);
        // The second entry names a real .NET type: a reader that resolved type names would create
        // it, while here only the two registered kinds may yield an object.
        File.WriteAllText(Path.Combine(root, "Configs", "Board.json"),
            "{\"Shapes\":[{\"kind\":\"circle\",\"Name\":\"c\",\"Radius\":2},{\"kind\":\"System.IO.FileInfo\"},{\"kind\":\"square\",\"Side\":3}]}");

        var board = Resources.Load<Board>("Configs/Board");

        Assert.NotNull(board);
        Assert.Equal(2f, Assert.IsType<Circle>(board.Shapes[0]).Radius);
        // The null holds its slot, which is why the square is still found at index 2.
        Assert.Null(board.Shapes[1]);
        Assert.Equal(3f, Assert.IsType<Square>(board.Shapes[2]).Side);
        Assert.True(t.Log.Contains("[Resources] Unknown kind \"System.IO.FileInfo\" for Shape"));
        Assert.Same(board, Resources.Load<Board>("Configs/Board"));
    }

    // A missing or broken asset gives none and a log line; once fixed, the next request loads it.
    [Fact]
    public void Missing_or_broken_asset_yields_none_and_is_retried()
    {
        using var t = WithContent(out var root);
        Assert.Null(Resources.Load<Board>("Configs/Board"));
        Assert.True(t.Log.Contains("[Resources] Missing asset: Configs/Board"));

        var file = Path.Combine(root, "Configs", "Board.json");
        File.WriteAllText(file, "{\"Shapes\":[");
        Assert.Null(Resources.Load<Board>("Configs/Board"));
        Assert.True(t.Log.Contains("[Resources] Unreadable asset Configs/Board"));

        // Neither null result above may be remembered, or this valid file would never be read.
        File.WriteAllText(file, "{\"Shapes\":[]}");
        Assert.NotNull(Resources.Load<Board>("Configs/Board"));
    }

    /// <summary>
    /// The third path starts inside the folder, returns to the root and then climbs one level above
    /// it, so a check of the first segment alone would miss it.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Configs/../../x")]
    public void Paths_outside_the_content_folder_are_refused(string path)
    {
        using var t = WithContent(out _);
        Assert.Null(Resources.Load<Board>(path));
        Assert.True(t.Log.Contains("[Resources] Invalid resource path"));
    }

    [Fact]
    public void Missing_template_is_logged()
    {
        using var t = new TestHost();
        Assert.Null(Resources.Template("Prefabs/Nothing"));
        Assert.Null(t.World.Instantiate("Prefabs/Nothing", default, System.Numerics.Quaternion.Identity));
        Assert.True(t.Log.Contains("[Resources] Missing template: Prefabs/Nothing"));
    }

    // An asset made in code loads by its path ahead of a file of that path, survives unloading,
    // and a request for another type gives none with a log line.
    [Fact]
    public void An_asset_made_in_code_loads_by_its_path()
    {
        using var t = WithContent(out var root);
        // This valid file competes with the registered object: had Unload dropped the latter, the
        // load would read the file and return a different Board, failing Assert.Same.
        File.WriteAllText(Path.Combine(root, "Configs", "Board.json"), "{\"Shapes\":[]}");
        var made = new Board();

        Resources.RegisterAsset("Configs/Board", made);
        t.World.Resources.Unload("Configs/Board");

        Assert.Same(made, Resources.Load<Board>("Configs/Board"));
        Assert.Null(Resources.Load<Circle>("Configs/Board"));
        Assert.True(t.Log.Contains("[Resources] Asset Configs/Board is a Board, not a Circle"));
    }
}
