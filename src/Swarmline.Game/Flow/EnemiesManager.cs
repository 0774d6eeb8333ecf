using System;
using System.Collections.Generic;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>The living and dead enemies of the level; announces every death so the level can complete.</summary>
public sealed class EnemiesManager : Singleton<EnemiesManager>
{
    /// <summary>Living enemies; the spawner appends each new one.</summary>
    public readonly List<EnemyCore> ActiveEnemies = new();

    /// <summary>Enemies that died in this level, in order of death; they stay, deactivated, until the next reset.</summary>
    public readonly List<EnemyCore> DiedEnemies = new();

    /// <summary>Raised after each death with the number of enemies that died in the level.</summary>
    public event Action<int>? OnEnemyRemoved;

    /// <summary>Called by a dying enemy once it is in <see cref="DiedEnemies"/>.</summary>
    public void RemoveEnemy(EnemyCore enemy)
    {
        ActiveEnemies.Remove(enemy);
        OnEnemyRemoved?.Invoke(DiedEnemies.Count);
    }

    /// <summary>Destroys every living and dead enemy; nothing counts as a death.</summary>
    public void ResetEnemies()
    {
        for (var i = 0; i < ActiveEnemies.Count; i++)
        {
            World.Destroy(ActiveEnemies[i].SceneObject);
        }

        for (var i = 0; i < DiedEnemies.Count; i++)
        {
            World.Destroy(DiedEnemies[i].SceneObject);
        }

        DiedEnemies.Clear();
        ActiveEnemies.Clear();
    }
}
