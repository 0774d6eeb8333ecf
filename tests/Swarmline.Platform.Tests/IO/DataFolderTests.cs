/*
 * Checks that the data folder replaces files whole, refuses names that lead elsewhere, and reports
 * trouble through return values: false from a write, null from a read. The write tests rely on the
 * temporary name data.tmp beside the target.
 */
using System.IO;
using Swarmline.Platform.IO;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.IO;

public class DataFolderTests
{
    /// <summary>
    /// The second text is shorter than the first, so a tail left over from the old content would
    /// show. The temporary file must be gone afterwards.
    /// </summary>
    [Fact]
    public void Write_replaces_the_whole_file()
    {
        using var t = new TestHost();
        var data = t.World.Data;
        Assert.True(data.WriteAllText("data", "first, a long first version"));
        Assert.True(data.WriteAllText("data", "second"));
        Assert.Equal("second", data.ReadAllText("data"));
        Assert.False(File.Exists(Path.Combine(t.DataDir, "data.tmp")));
    }

    // A write that cannot finish (the temporary file cannot be made) leaves the old file whole.
    [Fact]
    public void Interrupted_write_leaves_the_old_file_whole()
    {
        using var t = new TestHost();
        var data = t.World.Data;
        data.WriteAllText("data", "good");
        // A directory that already holds the temporary file's name keeps that file from being
        // created, so the write fails before it reaches the old data.
        Directory.CreateDirectory(Path.Combine(t.DataDir, "data.tmp"));

        Assert.False(data.WriteAllText("data", "new"));
        Assert.Equal("good", data.ReadAllText("data"));
        Assert.True(t.Log.Contains("[Data] Cannot write data"));
    }

    /// <summary>
    /// Covers a climb to the parent, an absolute path, the parent itself and a subfolder.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("sub/file")]
    public void Names_outside_the_folder_are_refused(string name)
    {
        using var t = new TestHost();
        Assert.False(t.World.Data.WriteAllText(name, "x"));
        Assert.Null(t.World.Data.ReadAllText(name));
    }

    [Fact]
    public void Missing_file_reads_as_null()
    {
        using var t = new TestHost();
        Assert.False(t.World.Data.Exists("nothing"));
        Assert.Null(t.World.Data.ReadAllText("nothing"));
        Assert.NotEqual(string.Empty, ApplicationInfo.Version);
    }
}
