using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Boosters;

/// <summary>
/// Keeps a booster's pooled effect on the aiming part of its turret. The effect is not parented to
/// the turret: a destroyed turret takes its children with it, and pooled objects must outlive it,
/// so the effect goes back to its pool the frame it sees the turret gone.
/// </summary>
public sealed class BoosterFxFollower : Component
{
    private BoosterCardConfig? booster;
    private TurretBase? turret;
    private Poolable? poolable;

    /// <summary>Where a booster's effect sits on <paramref name="turret"/>: the pivot of its current level, or the turret itself.</summary>
    public static Transform AnchorOf(TurretBase turret) => turret.CurrentLevelView?.Pivot ?? turret.Transform;

    public TurretBase? Target => turret;

    public void Follow(BoosterCardConfig owner, TurretBase target)
    {
        booster = owner;
        turret = target;
        poolable ??= GetComponent<Poolable>();
        Transform.Position = AnchorOf(target).Position;
    }

    protected override void LateUpdate()
    {
        if (turret is null)
        {
            return;
        }

        if (!turret.IsAlive)
        {
            poolable?.ReturnToPool();
            return;
        }

        // Only on a move: a set position bumps the transform's version even when it is the same.
        var at = AnchorOf(turret).Position;
        if (Transform.Position != at)
        {
            Transform.Position = at;
        }
    }

    // Back in the pool (by the booster, the turret's end or the level reset): the booster lets go of it.
    protected override void OnDisable()
    {
        if (booster is not null && ReferenceEquals(booster.VFX, poolable))
        {
            booster.VFX = null;
        }

        booster = null;
        turret = null;
    }
}
