using System.Collections;
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Grid;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// A stage for watching the reactive and ricochet boosters: the waves are stopped, a machine gun
/// with two Ricochet Nodes and a Blast Chip faces a pack of bugs standing in a loose group, and a
/// tower under a Stealth Shield stands where bugs walk past it. A fresh pack arrives every few
/// seconds; the card lottery is put away.
/// </summary>
public sealed class BoosterShowcase : LotteryFreeStage
{
    /// <summary>Seconds between two packs.</summary>
    public float packInterval = 6f;

    /// <summary>Hit points of each bug of a pack, so that the gun needs a few shots and the jumps show.</summary>
    public float bugHealth = 160f;

    /// <summary>Where the pack stands, relative to the gun, in world units.</summary>
    public Vector3[] pack =
    {
        new(0f, 0f, 2.4f), new(1.3f, 0f, 3.2f), new(-1.2f, 0f, 3.4f), new(0.2f, 0f, 4.6f), new(1.6f, 0f, 5f),
    };

    /// <summary>Hit points of the bug that walks up to the hidden tower: it is there to be ignored, not killed.</summary>
    private const float WalkerHealth = 5000f;

    private RoutineHandle stage;


    private static BoosterCardConfig? Booster(string id)
    {
        var cards = CardsConfig.Instance?.BoosterCards;
        for (var i = 0; cards is not null && i < cards.Length; i++)
        {
            if (cards[i].Id == id && cards[i] is BoosterCardConfig booster)
            {
                return booster;
            }
        }

        return null;
    }

    private static TurretBase? Stand(TurretCardConfigBase.TurretType type, Vector3 cell, params string[] boosters)
    {
        var cards = CardsConfig.Instance?.TurretCards;
        for (var i = 0; cards is not null && i < cards.Length; i++)
        {
            if (cards[i] is TurretCardConfigBase card && card.TypeOfTurret == type && card.GetPrefab() is { } template)
            {
                var turret = World.Current.Instantiate(template, cell, Quaternion.Identity).GetComponent<TurretBase>();
                if (turret is null)
                {
                    return null;
                }

                turret.Config = card.Copy();
                turret.PlaceOn(cell);
                foreach (var id in boosters)
                {
                    if (Booster(id) is { } booster)
                    {
                        turret.ApplyBooster(booster);
                    }
                }

                return turret;
            }
        }

        return null;
    }

    // A new level clears the field: the stage starts over rather than running twice.
    protected override void LevelStarted()
    {
        stage.Stop();
        stage = StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var grid = GameplayManager.Instance?.GridManager;
        var enemies = EnemiesManager.Instance;
        if (grid is null || enemies is null)
        {
            yield break;
        }

        enemies.ResetEnemies();
        var front = grid.size.Row - 1;
        var gunCell = grid.CentreOf(new GridCoord(grid.size.Column / 2 - 1, front));
        var towerCell = grid.CentreOf(new GridCoord(grid.size.Column - 1, front));
        Stand(TurretCardConfigBase.TurretType.Machinegun, gunCell, "card_ricochet_node", "card_ricochet_node", "card_blast_chip");
        Stand(TurretCardConfigBase.TurretType.TowerShield, towerCell, "card_stealth_shield");
        while (true)
        {
            for (var i = 0; i < pack.Length; i++)
            {
                Bug(EnemyConfigBase.EnemyType.Ant, gunCell + pack[i], 0f);
            }

            Bug(EnemyConfigBase.EnemyType.Mantis, towerCell + new Vector3(0.3f, 0f, 2.5f), 0.8f, WalkerHealth);
            yield return Wait.Seconds(packInterval);
        }
    }

    private void Bug(EnemyConfigBase.EnemyType kind, Vector3 at, float speed, float health = 0f)
    {
        var path = string.Format(CultureInfo.InvariantCulture, EnemySpawner.EnemyPathFormat, kind);
        var enemy = World.Instantiate(path, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, System.MathF.PI))?.GetComponent<EnemyCore>();
        if (enemy is null)
        {
            return;
        }

        EnemiesManager.Instance?.ActiveEnemies.Add(enemy);
        StartRoutine(Settle(enemy, speed, health > 0f ? health : bugHealth));
    }

    // The bug's start step sets its speed and health from its config; the stage's own values come a frame later.
    private static IEnumerator Settle(EnemyCore enemy, float speed, float health)
    {
        yield return null;
        enemy.MovementSpeed = speed;
        enemy.Health = health;
    }
}
