using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Routines;

namespace Swarmline.Game.Turrets;

/// <summary>
/// The laser's and flamethrower's attack: one attack lasts the current attack time, deals damage
/// each time the damage interval has passed, and ends early when the turret kills. The next
/// attack waits for the current one to end and then for the reload pause.
/// </summary>
public abstract class ProlongedAttackTurret : ShootingTurretBase
{
    private AttackRoutine? attack;
    private readonly System.Collections.Generic.Stack<ProlongedReload> reloads = new();
    private RoutineHandle attackHandle;
    private bool attacking;
    private bool endEarly;

    public ProlonogableAttackTurretConfig? prolongedConfig => Config as ProlonogableAttackTurretConfig;

    /// <summary>Seconds one attack lasts.</summary>
    public float AttackTime => prolongedConfig is { } c ? GetOwnStatValue(c.ProlonogableAttackStats.AttackTime) : 0f;

    /// <summary>Seconds between damage ticks of an attack.</summary>
    public float DamageDealingFreqency => prolongedConfig is { } c ? GetOwnStatValue(c.ProlonogableAttackStats.DamageDealingFreqency) : 0f;

    public bool IsAttacking => attacking;

    /// <summary>Starts an attack on <paramref name="target"/>, or joins it to the attack that runs.</summary>
    public override void Shoot(EnemyCore target)
    {
        OnShoot?.Invoke();
        AddAttackTarget(target);
        if (attacking)
        {
            return;
        }

        attacking = true;
        endEarly = false;
        blockChangeTarget = true;
        BeginAttack();
        attack ??= new AttackRoutine(this);
        attack.Reset();
        attackHandle = StartRoutine(attack);
    }

    public override void EndShooting() => StopAttack();

    public override void OnKill(IAttacker killed)
    {
        base.OnKill(killed);
        endEarly = true;
    }

    /// <summary>Reloading starts with the attack and lasts until it ended and the pause has passed.</summary>
    protected override System.Collections.IEnumerator Reloading()
    {
        var reload = reloads.Count > 0 ? reloads.Pop() : new ProlongedReload(this);
        reload.Reset();
        return reload;
    }

    /// <summary>An attack starts: show the beam or flame.</summary>
    protected abstract void BeginAttack();

    /// <summary>A target joins the attack.</summary>
    protected abstract void AddAttackTarget(EnemyCore target);

    /// <summary>Every frame of the attack.</summary>
    protected abstract void AttackFrame();

    /// <summary>One damage tick.</summary>
    protected abstract void DealDamage();

    /// <summary>True while the attack still has something to hit.</summary>
    protected abstract bool HasLiveTarget();

    /// <summary>The attack ended: hide everything and forget its targets.</summary>
    protected abstract void FinishAttack();

    protected void StopAttack()
    {
        if (!attacking)
        {
            return;
        }

        attackHandle.Stop();
        attacking = false;
        blockChangeTarget = false;
        FinishAttack();
    }

    private sealed class AttackRoutine : RecycledRoutine
    {
        private readonly ProlongedAttackTurret turret;
        private float elapsed;
        private float sinceTick;

        public AttackRoutine(ProlongedAttackTurret turret) => this.turret = turret;

        public override bool MoveNext()
        {
            if (step == 0)
            {
                elapsed = 0f;
                sinceTick = 0f;
                step = 1;
            }
            else
            {
                var dt = turret.Clock.DeltaTime;
                elapsed += dt;
                sinceTick += dt;
            }

            if (!turret.endEarly && turret.HasLiveTarget() && elapsed < turret.AttackTime)
            {
                turret.AttackFrame();
                var interval = turret.DamageDealingFreqency;
                if (interval > 0f && sinceTick >= interval)
                {
                    sinceTick -= interval;
                    turret.DealDamage();
                }

                if (!turret.endEarly)
                {
                    return Yield(null, 1);
                }
            }

            Current = null;
            turret.attacking = false;
            turret.blockChangeTarget = false;
            turret.FinishAttack();
            return false;
        }
    }

    private sealed class ProlongedReload : RecycledRoutine
    {
        private readonly ProlongedAttackTurret turret;

        public ProlongedReload(ProlongedAttackTurret turret) => this.turret = turret;

        public override bool MoveNext()
        {
            if (step == 0)
            {
                turret.isReloading = true;
                step = 1;
            }

            // The pause starts once the attack has played out.
            if (step == 1)
            {
                return turret.attacking ? Yield(null, 1) : YieldSeconds(turret.fireRatio, 2);
            }

            turret.isReloading = false;
            Current = null;
            turret.reloads.Push(this);
            return false;
        }
    }
}
