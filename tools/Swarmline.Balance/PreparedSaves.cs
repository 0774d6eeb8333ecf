using System.IO;
using Swarmline.Game.Autoplay;
using Swarmline.Game.Content;
using Swarmline.Game.Progression;
using Swarmline.Platform.IO;
using Swarmline.Platform.Scene;

namespace Swarmline.Balance;

/// <summary>The save file each level index is played from: a playthrough's progress on reaching it (<see cref="Playthrough"/>).</summary>
public static class PreparedSaves
{
    /// <summary>The save file's text for <paramref name="levelIndex"/>, made in a world of its own on the calling thread.</summary>
    public static string For(int levelIndex, string scratch)
    {
        var dir = Path.Combine(scratch, $"prepare-{levelIndex:00}");
        Directory.CreateDirectory(dir);
        var previous = World.CurrentOrNull;
        var world = new World(0, new DataFolder(dir));
        world.MakeCurrent();
        try
        {
            ConfigKinds.Register(world.Resources);
            Playthrough.Prepare(levelIndex);
            return Saves.Serialize(Saves.Data);
        }
        finally
        {
            previous?.MakeCurrent();
            Directory.Delete(dir, recursive: true);
        }
    }
}
