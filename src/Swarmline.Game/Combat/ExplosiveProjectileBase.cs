using Swarmline.Game.Config;
using Swarmline.Game.Services;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>A projectile that deals its damage as an explosion where it lands.</summary>
public abstract class ExplosiveProjectileBase : ProjectileBase
{
    /// <summary>World units.</summary>
    public float explosionRadius = 1.5f;

    /// <summary>Left playing where the projectile exploded; may be absent.</summary>
    public SceneObject? explosionFx;

    public void Explode()
    {
        var position = Transform.Position;
        if (explosionFx is not null)
        {
            explosionFx.SetActive(false);
            explosionFx.Transform.Position = position;
            explosionFx.Transform.SetParent(null);
            explosionFx.SetActive(true);
        }

        AudioManager.Instance?.PlaySound(AudioManager.SoundType.Explosion);
        if (owner is not null)
        {
            ExplosionUtility.Explode(position, explosionRadius, owner.GetProjectileDamage(), GameLayers.Mask(GameLayers.Enemy), owner.GetAttacker());
        }

        Spend();
    }
}
