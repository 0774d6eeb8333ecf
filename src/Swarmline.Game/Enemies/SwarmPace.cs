using Swarmline.Game.Flow;

namespace Swarmline.Game.Enemies;

/// <summary>
/// The swarm's walking speed factor, worked out once a frame for every bug of the world rather
/// than by each: within a frame it changes only when one of the level's enemies dies.
/// </summary>
internal sealed class SwarmPace
{
    private GameplayManager? gameplay;
    private long frame = -1;
    private int died = -1;
    private float factor;

    /// <summary><see cref="EnemyCore.GetMoveSpeedMult"/> as it stands in <paramref name="now"/>.</summary>
    public float Factor(long now)
    {
        var current = GameplayManager.Instance;
        var dead = current?.EnemiesManager?.DiedEnemies.Count ?? -1;
        if (current is null || !ReferenceEquals(current, gameplay) || now != frame || dead != died)
        {
            gameplay = current;
            frame = now;
            died = dead;
            factor = EnemyCore.GetMoveSpeedMult();
        }

        return factor;
    }
}
