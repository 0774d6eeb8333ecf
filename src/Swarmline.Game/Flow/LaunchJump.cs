using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>Starts a level as soon as the battle scene has started, at a chosen wave: the launch options' jump into play.</summary>
public sealed class LaunchJump : Component
{
    /// <summary>Zero-based wave the level begins with.</summary>
    public int firstWave;

    protected override void Start()
    {
        if (GameplayManager.Instance?.EnemiesManager?.Spawner is { } spawner)
        {
            spawner.firstWave = firstWave;
        }

        GameManager.Instance?.StartLevel();
        World.Destroy(SceneObject);
    }
}
