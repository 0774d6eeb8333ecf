using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>
/// The core of every attacking turret: scans for enemies ten times a second through the spatial
/// index, keeps the nearest as targets, turns its pivot to them and runs the attack cycle (aimed,
/// reloaded and aimed at the targets of that moment, attack every target in the same frame, reload). What one attack does is the kind's.
/// </summary>
public abstract partial class ShootingTurretBase : TurretBase, IAttacker, IProjectileOwner, IStatusEffectOwner
{
    /// <summary>Seconds of game time between two scans.</summary>
    public const float ScanInterval = 0.1f;

    // How many of the last scan's objects past the cursor are tried before asking the remembered volumes.
    private const int SightingReach = 3;

    /// <summary>How fast the pivot turns to its targets (share of the gap per second).</summary>
    public float aimingSpeed = 10f;

    /// <summary>Invoked at every attack, before its effect.</summary>
    public Action? OnShoot;

    /// <summary>Invoked when this turret kills an enemy.</summary>
    public Action? OnKillAction;

    public bool WasFirstKill;

    /// <summary>Which enemy owns a contact volume; none remembered too. Each scan drops the entries of enemies that left play, whoever killed them.</summary>
    protected readonly Dictionary<Collider, EnemyCore?> enemiesColliders = new(2 * EnemiesManager.SwarmPeak, ReferenceEqualityComparer.Instance);

    /// <summary>The current targets, nearest first.</summary>
    protected readonly List<EnemyCore> targetEnemies = new(EnemiesManager.SwarmPeak);

    protected RoutineHandle? shootingRoutine;

    /// <summary>While a prolonged attack runs, the scan starts no new attack cycle.</summary>
    protected bool blockChangeTarget;

    protected bool isReloading;

    /// <summary>Degrees between the pivot's forward and the direction to the targets.</summary>
    protected float angleToTarget;


    private readonly List<Collider> overlap = new(2 * EnemiesManager.SwarmPeak);
    private readonly List<EnemyCore> inRange = new(EnemiesManager.SwarmPeak);

    // The volume of each object the last scan met, in scan order, with what it belongs to: the swarm
    // moves little in a tenth of a second, so most look-ups are answered here, in order.
    private Sighting[] sighted = new Sighting[EnemiesManager.SwarmPeak];
    private Sighting[] sighting = new Sighting[EnemiesManager.SwarmPeak];
    private int sightedCount;

    // Distances and tie keys of targetEnemies while they are chosen, nearest first.
    private float[] distances = new float[EnemiesManager.SwarmPeak];
    private long[] keys = new long[EnemiesManager.SwarmPeak];
    private readonly List<EnemyCore> snapshot = new(EnemiesManager.SwarmPeak);
    private readonly Stack<ReloadRoutine> reloads = new();
    private ScanRoutine? scan;

    // The last aim that left the pivot as it stood, with what it measured.
    private StillAim still;
    private SwarmDepartures? departures;

    // Departures already looked at, and remembered volumes that belong to no enemy.
    private long departuresSeen;
    private int strangers;
    private RoutineHandle? scanHandle;
    private AttackCycle? cycle;
    private Action? showLevel;
    private Action? clearEvents;

    public IReadOnlyList<EnemyCore> TargetEnemies => targetEnemies;

    public bool IsReloading => isReloading;

    public float AngleToTarget => angleToTarget;

    /// <summary>Contact volumes remembered by the scan.</summary>
    internal int CachedColliderCount => enemiesColliders.Count;

    /// <summary>Seconds of reload after an attack: the current pause between attacks.</summary>
    public float fireRatio => GetStatValue(TurretCardConfigBase.StatType.PauseBeetwenAttacks);

    /// <summary>Attack radius in world units.</summary>
    public float Range => GetStatValue(TurretCardConfigBase.StatType.Range);

    /// <summary>Puts this turret's on-hit effects of its level on an enemy; a kind already present is left alone.</summary>
    public virtual void ApplyEffectsOnTarget(IAttacker target)
    {
        var effects = turretConfig?.GetCurrentEffects(CurrentLvl);
        if (effects is null || effects.Length == 0 || target is not EnemyCore enemy || enemy.StatusController is not { } status)
        {
            return;
        }

        for (var i = 0; i < effects.Length; i++)
        {
            status.TryApply(effects[i], this);
        }
    }

    public virtual IAttacker GetAttacker() => this;

    public virtual float GetEffectDamage() => GetStatValue(TurretCardConfigBase.StatType.Damage);

    public virtual float GetProjectileDamage() => GetStatValue(TurretCardConfigBase.StatType.Damage);

    /// <summary>Stops what the kind's attack left running.</summary>
    public abstract void EndShooting();

    /// <summary>A projectile of this turret from the pool; none for kinds without one.</summary>
    public virtual Poolable? CreateProjectile(Vector3 position, bool activate = true) => null;

    /// <summary>The kind's shot sound; a kind and level without one plays nothing.</summary>
    public virtual void PlayShootSound()
    {
        var audio = AudioManager.Instance;
        if (audio is not null && audio.TryGetTurretSound(TypeOfTurret, CurrentLvl, out var sound))
        {
            audio.PlaySound(sound);
        }
    }

    /// <summary>One attack on one target; kinds replace it and invoke <see cref="OnShoot"/>.</summary>
    public virtual void Shoot(EnemyCore target) => OnShoot?.Invoke();

    /// <summary>An enemy this turret killed reports itself.</summary>
    public virtual void OnKill(IAttacker killed)
    {
        var enemy = killed as EnemyCore;
        if (enemy is not null)
        {
            targetEnemies.Remove(enemy);
        }

        OnKillAction?.Invoke();

        for (var i = 0; i < activeBoosters.Count; i++)
        {
            if (activeBoosters[i] is IKillReactiveBooster reactive)
            {
                reactive.OnKill(this, killed);
            }
        }

        WasFirstKill = true;
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        EndShooting();
        shootingRoutine?.Stop();
        shootingRoutine = null;
    }

    /// <summary>The reload after one attack.</summary>
    protected virtual IEnumerator Reloading()
    {
        var reload = reloads.Count > 0 ? reloads.Pop() : new ReloadRoutine(this);
        reload.Reset();
        return reload;
    }

    /// <summary>Chooses <see cref="targetEnemies"/>: the nearest, as many as the turret targets at once.</summary>
    protected virtual void UpdateTargetEnemies(List<EnemyCore> enemiesInRange)
    {
        // Nearest first, equal distances by the scan's key (creation order), as a stable sort of the
        // enemies in creation order would put them; only the few wanted are kept in order, and each
        // distance is worked out once.
        var n = (int)(stats is { } s ? GetOwnStatValue(s.TargetsAmount) : 0f);
        targetEnemies.Clear();
        if (n <= 0)
        {
            return;
        }

        if (distances.Length < n)
        {
            distances = new float[Math.Max(n, distances.Length * 2)];
            keys = new long[distances.Length];
        }

        var origin = Transform.Position;
        for (var i = 0; i < enemiesInRange.Count; i++)
        {
            var enemy = enemiesInRange[i];
            var d = Vector3.DistanceSquared(enemy.Transform.Position, origin);
            var key = enemy.ScanKey;
            var count = targetEnemies.Count;
            if (count == n)
            {
                if (!Before(d, key, distances[n - 1], keys[n - 1]))
                {
                    continue;
                }

                targetEnemies.RemoveAt(--count);
            }

            var j = count;
            while (j > 0 && Before(d, key, distances[j - 1], keys[j - 1]))
            {
                distances[j] = distances[j - 1];
                keys[j] = keys[j - 1];
                j--;
            }

            distances[j] = d;
            keys[j] = key;
            targetEnemies.Insert(j, enemy);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        OnLevelUpdate += showLevel ??= ShowLevel;
        OnDestroyAction += clearEvents ??= ClearEvents;
    }

    /// <summary>Starts the enemy scan; a second call (the station's guns at every level start) restarts it rather than running two.</summary>
    public override void OnFirstPlaced()
    {
        scanHandle?.Stop();
        scan ??= new ScanRoutine(this);
        scan.Reset();
        scanHandle = StartRoutine(scan);
        shootingRoutine = null;
        isReloading = false;
    }

    protected override void Update()
    {
        base.Update();
        Aim();
    }

    /// <summary>An enemy that is still in play: not destroyed, not dead and deactivated.</summary>
    protected static bool Exists(EnemyCore? enemy) => enemy is not null && enemy.IsAlive && enemy.SceneObject.ActiveInHierarchy;

    private void Aim()
    {
        var pivot = CurrentLevelView?.Pivot;
        if (pivot is null)
        {
            return;
        }

        var direction = TargetDirection(pivot);
        var parent = pivot.Parent is null ? Quaternion.Identity : pivot.Parent.Rotation;
        var local = pivot.LocalRotation;
        var step = MathUtil.Clamp01(Clock.DeltaTime * aimingSpeed);
        var facing = pivot.Rotation;

        // An idle or settled turret aims from the same inputs frame after frame: the same answer, worked out once.
        if (ReferenceEquals(pivot, still.Pivot) && direction == still.Direction && parent == still.Parent && local == still.Local && step == still.Step && facing == still.Facing)
        {
            angleToTarget = still.Angle;
            return;
        }

        var turnedAny = false;
        if (direction.LengthSquared() > MathUtil.Epsilon)
        {
            var look = MathUtil.LookRotation(direction, Vector3.UnitY);
            var turned = Quaternion.Slerp(local, Quaternion.Inverse(parent) * look, step);

            // An aimed pivot keeps its matrices: its whole model is not rebuilt while it holds still.
            if (MathF.Abs(Quaternion.Dot(local, turned)) < TurretViewHolder.TurretsCanvas.SettledDot)
            {
                pivot.LocalRotation = turned;
                turnedAny = true;
            }
        }

        angleToTarget = AngleBetween(direction, pivot.Forward);
        still = turnedAny ? default : new StillAim(pivot, direction, parent, local, step, facing, angleToTarget);
    }

    /// <summary>Measures <see cref="angleToTarget"/> against the targets chosen now, so an attack never goes by an angle from before the scan.</summary>
    private float MeasureAngleToTarget()
    {
        var pivot = CurrentLevelView?.Pivot;
        if (pivot is not null)
        {
            angleToTarget = AngleBetween(TargetDirection(pivot), pivot.Forward);
        }

        return angleToTarget;
    }

    /// <summary>Flat direction from the pivot to the middle of the living targets; the turret's forward when there are none.</summary>
    private Vector3 TargetDirection(Platform.Scene.Transform pivot)
    {
        var sum = Vector3.Zero;
        var living = 0;
        for (var i = 0; i < targetEnemies.Count; i++)
        {
            if (Exists(targetEnemies[i]))
            {
                sum += targetEnemies[i].Transform.Position;
                living++;
            }
        }

        if (living == 0)
        {
            return Transform.Forward;
        }

        var direction = sum / living - pivot.Position;
        direction.Y = 0f;
        return direction;
    }

    // Nearer, or as near and met by an earlier made volume; a distance that is not a number is never before another.
    private static bool Before(float d, long key, float otherD, long otherKey) => otherD > d || (otherD == d && otherKey > key);

    private static float AngleBetween(Vector3 direction, Vector3 forward) =>
        direction.LengthSquared() < MathUtil.Epsilon || forward.LengthSquared() < MathUtil.Epsilon ? 0f : MathUtil.Angle(direction, forward);

    private void Scan()
    {
        ForgetGoneEnemies();
        overlap.Clear();
        // One volume per object, the earliest made of those in range: an enemy's two colliders were
        // made together, so its first one is what a scan in creation order would meet it by.
        Physics.OverlapSphereByObject(Transform.Position, Range, GameLayers.Mask(GameLayers.Enemy), overlap);
        inRange.Clear();
        var met = overlap.Count;
        if (sighting.Length < met)
        {
            sighting = new Sighting[Math.Max(met, sighting.Length * 2)];
        }

        var cursor = 0;
        for (var i = 0; i < met; i++)
        {
            var c = overlap[i];
            var enemy = OwnerOf(c, ref cursor);
            sighting[i] = new Sighting(c, enemy);
            if (enemy is not null)
            {
                enemy.ScanKey = c.CreationOrder;
                inRange.Add(enemy);
            }
        }

        // Last scan's list becomes the spare; what it held past this scan's count is let go.
        Array.Clear(sighted, 0, sightedCount);
        (sighted, sighting) = (sighting, sighted);
        sightedCount = met;

        UpdateTargetEnemies(inRange);
        if (!blockChangeTarget && targetEnemies.Count > 0 && shootingRoutine is null && !Dragging)
        {
            cycle ??= new AttackCycle(this);
            cycle.Reset();
            shootingRoutine = StartRoutine(cycle);
        }

        if (inRange.Count == 0 || Dragging)
        {
            EndShooting();
        }
    }

    /// <summary>
    /// The enemy that owns <paramref name="c"/>, or none. Both scans list objects in the index's
    /// order, which a tenth of a second changes little, so the answer is usually at the cursor or a
    /// step or two past it (enemies that left range); otherwise the remembered volumes are asked, and
    /// a volume never seen is looked at once.
    /// </summary>
    private EnemyCore? OwnerOf(Collider c, ref int cursor)
    {
        // Every volume the last scan met is still remembered with the same owner: a scan that
        // forgot any starts without them.
        var end = Math.Min(cursor + SightingReach, sightedCount);
        for (var k = cursor; k < end; k++)
        {
            if (sighted[k].Collider == c)
            {
                cursor = k + 1;
                return sighted[k].Enemy;
            }
        }

        if (enemiesColliders.TryGetValue(c, out var enemy))
        {
            return enemy;
        }

        enemy = c.SceneObject.GetComponent<EnemyCore>();
        enemiesColliders[c] = enemy;
        if (enemy is null)
        {
            strangers++;
        }

        return enemy;
    }

    /// <summary>Attacks every target of a snapshot that still exists; false when none did.</summary>
    private bool AttackTargets()
    {
        snapshot.Clear();
        snapshot.AddRange(targetEnemies);
        var any = false;
        for (var i = 0; i < snapshot.Count; i++)
        {
            if (!Exists(snapshot[i]))
            {
                continue;
            }

            Shoot(snapshot[i]);
            PlayShootSound();
            StartRoutine(Reloading());
            any = true;
        }

        return any;
    }

    // The station's guns live for the whole session: a dead or destroyed enemy must not stay remembered.
    // Only enemies that left since the last scan can have gone; a volume that belongs to no enemy,
    // or more departures than are kept, means looking at everything remembered.
    private void ForgetGoneEnemies()
    {
        var log = departures ??= World.GetOrCreate<SwarmDepartures>();
        var forgot = false;
        if (strangers > 0 || !log.Keeps(departuresSeen))
        {
            strangers = 0;
            foreach (var (collider, enemy) in enemiesColliders)
            {
                if (!collider.IsAlive || (enemy is not null && !Exists(enemy)))
                {
                    forgot |= enemiesColliders.Remove(collider);
                }
                else if (enemy is null)
                {
                    strangers++;
                }
            }
        }
        else
        {
            for (var n = departuresSeen; n < log.Count; n++)
            {
                if (log[n] is { } enemy && !Exists(enemy))
                {
                    var own = enemy.Colliders;
                    for (var i = 0; i < own.Length; i++)
                    {
                        forgot |= enemiesColliders.Remove(own[i]);
                    }
                }
            }
        }

        departuresSeen = log.Count;

        // The last scan's sightings answer for remembered volumes only.
        if (forgot)
        {
            Array.Clear(sighted, 0, sightedCount);
            sightedCount = 0;
        }
    }

    private void ShowLevel() => UpdateView(Levels);

    private void ClearEvents()
    {
        OnKillAction = null;
        OnShoot = null;
        OnLevelUpdate = null;
    }

    /// <summary>The volume an object was met by in a scan, and the enemy it belongs to.</summary>
    private readonly record struct Sighting(Collider Collider, EnemyCore? Enemy);

    /// <summary>The inputs of an aim that turned nothing, and the angle it measured.</summary>
    private readonly record struct StillAim(Platform.Scene.Transform? Pivot, Vector3 Direction, Quaternion Parent, Quaternion Local, float Step, Quaternion Facing, float Angle);
}
