using Swarmline.Platform.Routines;

namespace Swarmline.Game.Turrets;

public abstract partial class ShootingTurretBase
{
    /// <summary>Every 0.1 s for the turret's whole life: find the enemies in range and start attacking.</summary>
    private sealed class ScanRoutine : RecycledRoutine
    {
        private readonly ShootingTurretBase turret;

        public ScanRoutine(ShootingTurretBase turret) => this.turret = turret;

        public override bool MoveNext()
        {
            if (step == 1)
            {
                turret.Scan();
            }

            return YieldSeconds(ScanInterval, 1);
        }
    }

    /// <summary>While there are targets and the turret stands: wait for the reload, then for the aim, attack them all.</summary>
    private sealed class AttackCycle : RecycledRoutine
    {
        private const int Start = 0;
        private const int Loop = 1;
        private const int Aiming = 2;
        private const int Reload = 3;

        private readonly ShootingTurretBase turret;

        public AttackCycle(ShootingTurretBase turret) => this.turret = turret;

        public override bool MoveNext()
        {
            while (true)
            {
                switch (step)
                {
                    case Start:
                        return Yield(Wait.EndOfFrame, Loop);
                    case Loop:
                        if (turret.targetEnemies.Count == 0 || turret.Dragging)
                        {
                            return Finish();
                        }

                        step = Reload;
                        break;
                    case Reload:
                        if (turret.isReloading)
                        {
                            return Yield(null, Reload);
                        }

                        step = Aiming;
                        break;
                    default:
                        if (turret.targetEnemies.Count == 0 || turret.Dragging)
                        {
                            return Finish();
                        }

                        // Aimed after the reload, at the targets chosen now: never at a bug it does not face.
                        if (turret.MeasureAngleToTarget() > (turret.turretConfig?.minAngleForAttack ?? 0f))
                        {
                            return Yield(null, Aiming);
                        }

                        // Targets that all left play fire nothing and start no reload; wait a frame
                        // for the next scan instead of spinning in this one.
                        if (!turret.AttackTargets())
                        {
                            return Yield(null, Loop);
                        }

                        step = Loop;
                        break;
                }
            }
        }

        private bool Finish()
        {
            Current = null;
            step = Start;
            if (turret.targetEnemies.Count == 0)
            {
                turret.EndShooting();
                turret.shootingRoutine = null;
            }

            return false;
        }
    }

    /// <summary>The core reload: reloading for the pause between attacks.</summary>
    private sealed class ReloadRoutine : RecycledRoutine
    {
        private readonly ShootingTurretBase turret;

        public ReloadRoutine(ShootingTurretBase turret) => this.turret = turret;

        public override bool MoveNext()
        {
            if (step == 0)
            {
                turret.isReloading = true;
                return YieldSeconds(turret.fireRatio, 1);
            }

            turret.isReloading = false;
            Current = null;
            turret.reloads.Push(this);
            return false;
        }
    }
}
