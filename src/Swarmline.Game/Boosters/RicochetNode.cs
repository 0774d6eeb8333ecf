using System;
using System.Collections.Generic;
using System.Numerics;
using Newtonsoft.Json;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Physics;

namespace Swarmline.Game.Boosters;

/// <summary>
/// Attacks jump on from the enemy hit to the nearest other enemy in reach. A shot of a burst
/// turret or a flame's hit sends a new projectile on from the enemy, which may jump again up to
/// <see cref="maxRicochetCount"/> times per shot; the laser's beam and the tesla's bolt take
/// nearby enemies on as extra targets instead.
/// </summary>
public sealed partial class RicochetNode : BoosterCardConfig
{
    // Shots of one turret that can be in flight or jumping at once; their chains and hooks are made
    // when the node is fitted, so a busy moment finds them ready.
    private const int PeakInFlight = 32;

    /// <summary>World units searched around the enemy hit.</summary>
    public float ricochetRadius = 4f;

    /// <summary>Jumps per shot, and targets added per hit for laser and tesla; each stack adds 1.</summary>
    public int maxRicochetCount = 1;

    /// <summary>The collider of the enemy last jumped from.</summary>
    [JsonIgnore]
    public Collider? lastEnemyCollider;

    /// <summary>The chains in flight.</summary>
    [JsonIgnore]
    public List<RicochetChain> chains = new(PeakInFlight);

    private List<Collider> found = new(2 * EnemiesManager.SwarmPeak);
    private float[] foundDistances = new float[2 * EnemiesManager.SwarmPeak];
    private List<ProjectileBase> hooked = new(PeakInFlight);
    private List<EnemyCore> added = new(EnemiesManager.SwarmPeak);
    private Stack<RicochetChain> freeChains = new(PeakInFlight);
    private Collider[] ignored = new Collider[2];
    private ShootingTurretBase? owner;
    private Action<ProjectileBase>? subscribe;
    private Action<Collider, ProjectileBase>? hit;
    private Action<ProjectileBase>? returned;
    private Action<EnemyCore>? laserHit;
    private Action<EnemyCore>? teslaShoot;
    private Action<EnemyCore>? flameHit;
    private Action<EnemyCore>? addLaserTarget;
    private Action<EnemyCore>? addTeslaTarget;
    private Action? teslaStrikes;
    private HookCombiner<Action<Collider, ProjectileBase>>? hitChains;

    /// <summary>The jump count steps by whole jumps, so nothing is recorded.</summary>
    public override void SaveDefaultValues()
    {
    }

    public override void ApplyToTurret(TurretBase turret)
    {
        base.ApplyToTurret(turret);
        if (isStack || turret is not ShootingTurretBase shooting)
        {
            return;
        }

        owner = shooting;
        while (freeChains.Count + chains.Count < PeakInFlight)
        {
            freeChains.Push(new RicochetChain());
        }

        switch (shooting)
        {
            case SimpleShootingTurret burst:
                burst.AfterShoot += subscribe ??= SubscribeProjectile;
                break;
            case TurretLaser laser:
                addLaserTarget ??= laser.AddRicochetTarget;
                laser.OnLaserHit += laserHit ??= OnLaserHit;
                break;
            case TurretTesla tesla:
                addTeslaTarget ??= tesla.AddTarget;
                tesla.OnShoot += teslaStrikes ??= OnTeslaStrikes;
                tesla.OnTeslaShoot += teslaShoot ??= OnTeslaShoot;
                break;
            case TurretFirethrower flamethrower:
                flamethrower.OnEnemyHit += flameHit ??= OnFlameHit;
                break;
        }
    }

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        maxRicochetCount++;
    }

    /// <summary>The hooks go, and every projectile still in flight lets go of this booster.</summary>
    public override void RemoveFromTurret(TurretBase turret)
    {
        RemoveVfx();
        switch (turret)
        {
            case SimpleShootingTurret burst:
                burst.AfterShoot -= subscribe;
                break;
            case TurretLaser laser:
                laser.OnLaserHit -= laserHit;
                break;
            case TurretTesla tesla:
                tesla.OnShoot -= teslaStrikes;
                tesla.OnTeslaShoot -= teslaShoot;
                break;
            case TurretFirethrower flamethrower:
                flamethrower.OnEnemyHit -= flameHit;
                break;
        }

        for (var i = 0; i < hooked.Count; i++)
        {
            hooked[i].OnHitAction -= hit;
            hooked[i].OnReturnedAction -= returned;
        }

        hooked.Clear();
        for (var i = chains.Count - 1; i >= 0; i--)
        {
            FreeChain(i);
        }

        owner = null;
    }

    /// <summary>The projectile may jump when it hits; the hook goes when it does, or when the projectile goes back to its pool.</summary>
    public void SubscribeProjectile(ProjectileBase projectile)
    {
        projectile.OnHitAction = (hitChains ??= new()).Add(projectile.OnHitAction, hit ??= PerformRicochetAttack);
        Track(projectile);
    }

    /// <summary>A projectile of the turret hit <paramref name="enemy"/>: send a jump on to the nearest other enemy in reach, once per projectile.</summary>
    public void PerformRicochetAttack(Collider enemy, ProjectileBase projectile)
    {
        projectile.OnHitAction -= hit;
        var body = enemy is CharacterMover ? OtherCollider(enemy) : enemy;
        lastEnemyCollider = body;
        var from = body?.SceneObject.GetComponentInParent<EnemyCore>();
        if (body is null || from is null || !from.IsAlive)
        {
            return;
        }

        var target = NearestOtherEnemy(from, body);
        if (target is null)
        {
            return;
        }

        var chain = ChainOf(projectile);
        if (chain is null)
        {
            chain = freeChains.Count > 0 ? freeChains.Pop() : new RicochetChain();
            chain.count = 1;
            chain.projectiles.Add(projectile);
            chains.Add(chain);
            Track(projectile);
        }
        else
        {
            chain.count++;
        }

        DoRecochetShoot(target, from.GetBodyCenter(), chain);
    }

    /// <summary>A jump projectile from <paramref name="firePoint"/> at <paramref name="target"/>; it never touches the enemy it left.</summary>
    public void DoRecochetShoot(EnemyCore target, Vector3 firePoint, RicochetChain chain)
    {
        // Taken active: the pool starts a projectile's own return when it hands it out, which an inactive one cannot run.
        if (owner?.CreateProjectile(firePoint) is not ProjectileBase projectile)
        {
            return;
        }

        if (chain.count < maxRicochetCount)
        {
            chain.projectiles.Add(projectile);
            SubscribeProjectile(projectile);
        }
        else
        {
            var index = IndexOf(chains, chain);
            if (index >= 0)
            {
                FreeChain(index);
            }
        }

        projectile.Transform.SetParent(null);
        projectile.Init(owner, target, target.Transform.Position - firePoint, ricochet: true);
        if (lastEnemyCollider is not null)
        {
            // A missing movement controller leaves a null entry, which the projectile skips.
            ignored[0] = lastEnemyCollider;
            ignored[1] = lastEnemyCollider.SceneObject.GetComponent<CharacterMover>()!;
            projectile.SwitchIgnoreCollistion(ignored, true);
            ignored[0] = null!;
            ignored[1] = null!;
        }
    }

    /// <summary>Adds to a beam's or bolt's targets the enemies nearest to <paramref name="hitTarget"/>, up to <see cref="maxRicochetCount"/> of them, skipping those already targeted.</summary>
    public void TryAddRicochetTarget(EnemyCore hitTarget, List<EnemyCore> currentTargets, Action<EnemyCore> addTargetAction)
    {
        FindAround(hitTarget, BodyOf(hitTarget));
        var at = hitTarget.Transform.Position;
        NearestFirst(at, maxRicochetCount);
        for (var i = 0; i < found.Count && i < maxRicochetCount; i++)
        {
            var enemy = found[i].SceneObject.GetComponentInParent<EnemyCore>();
            if (enemy is not null && enemy.IsAlive && !enemy.IsDead && !EnemyCore.Holds(currentTargets, enemy))
            {
                addTargetAction(enemy);
            }
        }

        found.Clear();
    }

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        lastEnemyCollider = null;
        chains = new List<RicochetChain>(PeakInFlight);
        found = new List<Collider>(2 * EnemiesManager.SwarmPeak);
        foundDistances = new float[2 * EnemiesManager.SwarmPeak];
        hooked = new List<ProjectileBase>(PeakInFlight);
        added = new List<EnemyCore>(EnemiesManager.SwarmPeak);
        freeChains = new Stack<RicochetChain>(PeakInFlight);
        ignored = new Collider[2];
        owner = null;
        subscribe = null;
        hit = null;
        returned = null;
        laserHit = null;
        teslaShoot = null;
        flameHit = null;
        addLaserTarget = null;
        addTeslaTarget = null;
        teslaStrikes = null;
        hitChains = null;
    }

    private Collider? OtherCollider(Collider mover)
    {
        found.Clear();
        mover.SceneObject.GetComponents(found);
        Collider? other = null;
        for (var i = 0; i < found.Count && other is null; i++)
        {
            if (found[i] != mover && found[i] is not CharacterMover)
            {
                other = found[i];
            }
        }

        found.Clear();
        return other;
    }

    private static Collider? BodyOf(EnemyCore enemy) => enemy.GetComponent<CapsuleCollider>();

    private void OnLaserHit(EnemyCore enemy)
    {
        if (owner is TurretLaser laser && addLaserTarget is not null)
        {
            TryAddRicochetTarget(enemy, laser.CurrentTargets, addLaserTarget);
        }
    }

    // A bolt's own strikes send it on; the enemies this booster added do not send it on again, or one strike would run through a whole crowd.
    private void OnTeslaStrikes() => added.Clear();

    private void OnTeslaShoot(EnemyCore enemy)
    {
        if (owner is not TurretTesla tesla || addTeslaTarget is null || EnemyCore.Holds(added, enemy))
        {
            return;
        }

        var targets = tesla.CurrentTargets;
        var before = targets.Count;
        TryAddRicochetTarget(enemy, targets, addTeslaTarget);
        for (var i = before; i < targets.Count; i++)
        {
            added.Add(targets[i]);
        }
    }

    // Each enemy the flame reaches sends one jump on, from a projectile that only stands for the flame.
    private void OnFlameHit(EnemyCore enemy)
    {
        var body = BodyOf(enemy);
        if (owner?.CreateProjectile(Vector3.Zero) is not ProjectileBase stand || body is null)
        {
            return;
        }

        PerformRicochetAttack(body, stand);
        stand.ReturnToPool();
    }

    private EnemyCore? NearestOtherEnemy(EnemyCore from, Collider hitCollider)
    {
        FindAround(from, hitCollider);
        var at = from.Transform.Position;
        EnemyCore? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < found.Count; i++)
        {
            var enemy = found[i].SceneObject.GetComponentInParent<EnemyCore>();
            if (enemy is null || enemy == from || !enemy.IsAlive || enemy.IsDead)
            {
                continue;
            }

            var d = Vector3.DistanceSquared(enemy.Transform.Position, at);
            if (d < bestDistance)
            {
                best = enemy;
                bestDistance = d;
            }
        }

        found.Clear();
        return best;
    }

    // Bodies on the enemy layer around the enemy's body centre, without movement controllers and the collider hit.
    private void FindAround(EnemyCore enemy, Collider? leaveOut)
    {
        found.Clear();
        Physics.OverlapSphere(enemy.GetBodyCenter(), ricochetRadius, GameLayers.Mask(GameLayers.Enemy), found);

        // Kept in order in one pass: removing one by one moves the rest of a crowd's list every time.
        var kept = 0;
        for (var i = 0; i < found.Count; i++)
        {
            var c = found[i];
            if (c is not CharacterMover && c != leaveOut)
            {
                found[kept++] = c;
            }
        }

        found.RemoveRange(kept, found.Count - kept);
    }

    // The nearest <paramref name="count"/> first, in order; equal distances keep the order the search
    // gave, as a stable sort of the whole list would put them. Each distance is worked out once.
    private void NearestFirst(Vector3 at, int count)
    {
        var n = found.Count;
        if (foundDistances.Length < n)
        {
            foundDistances = new float[Math.Max(n, foundDistances.Length * 2)];
        }

        for (var i = 0; i < n; i++)
        {
            foundDistances[i] = Vector3.DistanceSquared(found[i].SceneObject.Transform.Position, at);
        }

        for (var place = 0; place < count && place < n; place++)
        {
            var best = place;
            for (var i = place + 1; i < n; i++)
            {
                if (foundDistances[i] < foundDistances[best])
                {
                    best = i;
                }
            }

            // Moved up past the ones between, which keep their order.
            var item = found[best];
            var d = foundDistances[best];
            for (var i = best; i > place; i--)
            {
                found[i] = found[i - 1];
                foundDistances[i] = foundDistances[i - 1];
            }

            found[place] = item;
            foundDistances[place] = d;
        }
    }

    private RicochetChain? ChainOf(ProjectileBase projectile)
    {
        for (var i = 0; i < chains.Count; i++)
        {
            if (IndexOf(chains[i].projectiles, projectile) >= 0)
            {
                return chains[i];
            }
        }

        return null;
    }

    private void Track(ProjectileBase projectile)
    {
        if (IndexOf(hooked, projectile) < 0)
        {
            hooked.Add(projectile);
            projectile.OnReturnedAction += returned ??= Returned;
        }
    }

    // Back in its pool: the projectile leaves its chain, and a chain with no projectile left is over.
    private void Returned(ProjectileBase projectile)
    {
        RemoveFrom(hooked, projectile);
        for (var i = chains.Count - 1; i >= 0; i--)
        {
            var chain = chains[i];
            if (RemoveFrom(chain.projectiles, projectile) && chain.projectiles.Count == 0)
            {
                FreeChain(i);
            }
        }
    }

    // By reference: a list's own search makes an equality call per entry.
    private static int IndexOf<T>(List<T> list, T item)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool RemoveFrom<T>(List<T> list, T item)
        where T : class
    {
        var i = IndexOf(list, item);
        if (i >= 0)
        {
            list.RemoveAt(i);
        }

        return i >= 0;
    }

    private void FreeChain(int index)
    {
        var chain = chains[index];
        chains.RemoveAt(index);
        chain.projectiles.Clear();
        chain.count = 0;
        freeChains.Push(chain);
    }
}
