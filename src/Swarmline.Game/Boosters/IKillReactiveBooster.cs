using Swarmline.Game.Combat;

namespace Swarmline.Game.Boosters;

/// <summary>A booster told of every kill of its turret.</summary>
public interface IKillReactiveBooster
{
    void OnKill(IAttacker sender, IAttacker killedEnemy);
}
