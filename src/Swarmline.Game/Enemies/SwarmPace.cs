using Swarmline.Game.Flow;

namespace Swarmline.Game.Enemies;

/// <summary>
/// What every bug of a world reads each frame, worked out once a frame rather than by each: the
/// swarm's walking speed factor, which within a frame changes only when one of the level's enemies
/// dies, and the managers the bugs ask.
/// </summary>
internal sealed class SwarmPace
{
    private long frame = -1;
    private GameplayManager? gameplay;
    private GameManager? game;
    private int died = -1;
    private float factor;

    /// <summary><see cref="EnemyCore.GetMoveSpeedMult"/> as it stands in <paramref name="now"/>.</summary>
    public float Factor(long now)
    {
        Refresh(now);
        var dead = gameplay?.EnemiesManager?.DiedEnemies.Count ?? -1;
        if (gameplay is null || dead != died)
        {
            died = dead;
            factor = EnemyCore.GetMoveSpeedMult();
        }

        return factor;
    }

    /// <summary>The game manager as it stands in <paramref name="now"/>.</summary>
    public GameManager? Game(long now)
    {
        Refresh(now);
        return game;
    }

    // The managers are looked up on a frame's first question; a new frame forgets the factor.
    private void Refresh(long now)
    {
        if (now == frame)
        {
            return;
        }

        frame = now;
        gameplay = GameplayManager.Instance;
        game = GameManager.Instance;
        died = int.MinValue;
    }
}
