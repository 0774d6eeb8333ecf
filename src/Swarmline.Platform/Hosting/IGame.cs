using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Hosting;

/// <summary>A game the host runs: it registers its content and loads its first scene.</summary>
public interface IGame
{
    void Boot(World world);
}
