using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Flow;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Turrets;

/// <summary>
/// The press on a placed turret, judged once per frame for all turrets. A press that starts on a
/// turret (not on the interface, with no card being dragged or gliding) picks it up as soon as the
/// pointer moves or the press outlasts the hand's tap window; released sooner, where it started,
/// it is a tap.
/// </summary>
internal sealed class TapRay
{
    /// <summary>Pixels the pointer may wander during a tap.</summary>
    public const float TapSlop = 12f;

    private long frame = -1;
    private TurretBase? pressed;
    private TurretBase? decided;
    private TurretPress outcome;
    private float held;
    private Vector2 start;

    /// <summary>What the pointer did to <paramref name="turret"/> this frame.</summary>
    public static TurretPress Check(TurretBase turret)
    {
        var ray = turret.World.GetOrCreate<TapRay>();
        ray.Advance(turret.World);
        return ray.decided == turret ? ray.outcome : TurretPress.None;
    }

    private void Advance(World world)
    {
        if (frame == world.Clock.FrameCount)
        {
            return;
        }

        frame = world.Clock.FrameCount;
        decided = null;
        outcome = TurretPress.None;
        var input = world.Input;
        var gameplay = GameplayManager.Instance;
        if (input.PointerPressed)
        {
            pressed = Hit(world, gameplay, input.PressPosition);
            start = input.PressPosition;
            held = 0f;
        }
        else if (pressed is not null)
        {
            held += world.Clock.UnscaledDeltaTime;
        }

        if (pressed is null)
        {
            return;
        }

        if (!pressed.IsAlive || gameplay is null || gameplay.PickedCardPrefab is not null)
        {
            pressed = null;
            return;
        }

        var moved = Vector2.Distance(input.PointerPosition, start) > TapSlop;
        if (moved || (!input.PointerReleased && held >= CardButton.TapWindow))
        {
            Decide(TurretPress.PickUp);
        }
        else if (input.PointerReleased)
        {
            Decide(TurretPress.Tap);
        }
    }

    private void Decide(TurretPress what)
    {
        decided = pressed;
        outcome = what;
        pressed = null;
    }

    private static TurretBase? Hit(World world, GameplayManager? gameplay, Vector2 pointer)
    {
        var manager = GameManager.Instance;
        if (gameplay is null || manager is null || gameplay.PickedCardPrefab is not null || world.GetOrCreate<EventSystem>().PressStartedOnUI)
        {
            return null;
        }

        var (found, info) = manager.CastRayOnClick(new Vector3(pointer.X, pointer.Y, 0f), gameplay.TurretLayers);
        var turret = found ? info.Collider?.GetComponentInParent<TurretBase>() : null;
        return turret is { WasPlaced: true, Dragging: false } ? turret : null;
    }
}
