using Swarmline.Game.Flow;
using Swarmline.Platform.Physics;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Turrets;

/// <summary>
/// The tap ray that picks a placed turret up, cast once per frame for all turrets: while the
/// pointer is held and no card is being dragged, every turret asks whether the ray hits it. A
/// press that began on the interface (a hand slot) belongs to it, not to the turrets.
/// </summary>
internal sealed class TapRay
{
    private long frame = -1;
    private Collider? hit;

    public static bool HitsTurret(TurretBase turret)
    {
        var world = turret.World;
        var gameplay = GameplayManager.Instance;
        if (gameplay is null || gameplay.PickedCardPrefab is not null || !world.Input.PointerHeld
            || world.GetOrCreate<EventSystem>().PressStartedOnUI)
        {
            return false;
        }

        var ray = world.GetOrCreate<TapRay>();
        if (ray.frame != world.Clock.FrameCount)
        {
            ray.frame = world.Clock.FrameCount;
            ray.hit = null;
            var manager = GameManager.Instance;
            if (manager is not null)
            {
                var pointer = world.Input.PointerPosition;
                var (found, info) = manager.CastRayOnClick(new System.Numerics.Vector3(pointer.X, pointer.Y, 0f), gameplay.TurretLayers);
                ray.hit = found ? info.Collider : null;
            }
        }

        return ray.hit is not null && ray.hit.GetComponentInParent<TurretBase>() == turret;
    }
}
