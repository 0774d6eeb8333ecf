using System;
using System.Collections.Generic;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>The living and dead enemies of the level; announces every death so the level can complete.</summary>
public sealed class EnemiesManager : Singleton<EnemiesManager>
{
    /// <summary>
    /// The most enemies a heavy battle keeps in play at once; lists that follow the swarm are made
    /// this large up front, so the battle's peak grows none of them mid-fight.
    /// </summary>
    public const int SwarmPeak = 256;

    /// <summary>Living enemies; the spawner appends each new one.</summary>
    public readonly List<EnemyCore> ActiveEnemies = new(SwarmPeak);

    /// <summary>Enemies that died in this level, in order of death; they stay, deactivated, until the next reset.</summary>
    public readonly List<EnemyCore> DiedEnemies = new(SwarmPeak);

    private RoutineHandle enemiesSpawnRoutine;

    /// <summary>Raised after each death with the number of enemies that died in the level.</summary>
    public event Action<int>? OnEnemyRemoved;

    /// <summary>The wave spawner among this manager's children.</summary>
    public EnemySpawner? Spawner { get; private set; }

    protected override void Awake() => Spawner = GetComponentInChildren<EnemySpawner>(includeInactive: true);

    /// <summary>Starts the level's wave routine as a routine of this manager and keeps it, so a reset can stop it.</summary>
    /// <param name="delay">Seconds of game time before the first wave.</param>
    public void StartSpawnEnemies(float delay = 0f)
    {
        if (Spawner is null)
        {
            Log.Warning("[EnemiesManager] No spawner among the manager's children");
            return;
        }

        enemiesSpawnRoutine = StartRoutine(Spawner.Coroutine_Spawner(delay));
    }

    /// <summary>Called by a dying enemy once it is in <see cref="DiedEnemies"/>.</summary>
    public void RemoveEnemy(EnemyCore enemy)
    {
        ActiveEnemies.Remove(enemy);
        OnEnemyRemoved?.Invoke(DiedEnemies.Count);
    }

    /// <summary>Stops the wave routine and destroys every living and dead enemy; nothing counts as a death.</summary>
    public void ResetEnemies()
    {
        enemiesSpawnRoutine.Stop();
        for (var i = 0; i < ActiveEnemies.Count; i++)
        {
            // Burning and corroding enemies hand their pooled effects back before they go.
            ActiveEnemies[i].StatusController?.RemoveAll();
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
