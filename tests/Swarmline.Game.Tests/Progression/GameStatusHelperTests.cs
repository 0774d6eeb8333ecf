/*
 * Checks that the object listening for application notifications writes the save file at the right
 * moments, exists once and outlives scene changes. Each test starts a bare host and touches
 * Saves.Data first, because that access creates the object; it then drives the world and looks at
 * the "data" file in the host's folder.
 */
using System.Collections.Generic;
using System.IO;
using Swarmline.Game.Progression;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Progression;

public class GameStatusHelperTests
{
    /// <summary>
    /// Throws when the file is missing, so a successful read also proves that a write took place.
    /// </summary>
    private static string Read(TestHost host) => File.ReadAllText(Path.Combine(host.DataDir, "data"));

    private static bool Written(TestHost host) => File.Exists(Path.Combine(host.DataDir, "data"));

    // Pause, focus loss and quit write the file; resuming and regaining focus do not.
    [Fact]
    public void Application_notifications_write_the_file()
    {
        using var host = new TestHost();
        _ = Saves.Data;
        Assert.True(GameStatusHelper.Created);
        var helper = host.World.FindObjectOfType<GameStatusHelper>()!;
        Assert.Equal(GameStatusHelper.OBJECT_NAME, helper.SceneObject.Name);
        Assert.True(helper.SceneObject.DontDestroyOnLoad);

        // These two come first because the absence of the file proves something only until the
        // first write.
        host.World.NotifyApplicationPause(false);
        host.World.NotifyApplicationFocus(true);
        Assert.False(Written(host));

        host.World.NotifyApplicationFocus(false);
        var first = Read(host);
        host.World.NotifyApplicationPause(true);
        Assert.Equal(first, Read(host));

        // The changed level tells the write made on quit apart from the earlier ones.
        Saves.Data.GameLevel = 3;
        host.World.NotifyApplicationQuit();
        Assert.Contains("\"GameLevel\":3,", Read(host));
    }

    [Fact]
    public void Status_object_is_made_once_and_survives_scene_loads()
    {
        using var host = new TestHost();
        _ = Saves.Data;
        // A second creation on top of the one caused by reading Saves.Data; it must not add
        // another object.
        GameStatusHelper.Create();
        host.World.LoadScene(_ => { });
        host.Step();

        var all = new List<GameStatusHelper>();
        host.World.FindObjectsOfType(all);
        Assert.Single(all);
    }

    [Fact]
    public void Destroying_the_status_object_writes_the_file()
    {
        using var host = new TestHost();
        _ = Saves.Data;
        var helper = host.World.FindObjectOfType<GameStatusHelper>()!;

        // No notification is sent here, so destruction alone has to cause the write.
        host.World.Destroy(helper.SceneObject);
        host.Step();

        Assert.True(Written(host));
    }
}
