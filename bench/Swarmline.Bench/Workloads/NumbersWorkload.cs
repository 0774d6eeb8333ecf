/*
 * Boots the game and adds a component that requests eight floating numbers per frame. Awake
 * creates the six targets that Update then moves and passes to the numbers manager.
 */
using System.Numerics;
using Swarmline.Game;
using Swarmline.Game.Flow;
using Swarmline.Game.UI;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>The battle scene showing floating numbers: 6 damage numbers (following moving targets) and 2 coin numbers per frame.</summary>
public static class NumbersWorkload
{
    public static void Setup(GameHost host)
    {
        host.Boot(new SwarmlineGame());
        host.World.CreateObject("Hitter").AddComponent<Hitter>();
    }

    private sealed class Hitter : Component
    {
        private readonly Transform[] targets = new Transform[6];
        private int frame;

        protected override void Awake()
        {
            for (var i = 0; i < targets.Length; i++)
            {
                targets[i] = World.CreateObject("Target").Transform;
            }
        }

        protected override void Update()
        {
            // Until the manager exists, frames pass without showing anything or advancing the
            // counter.
            var numbers = GameplayManager.Instance?.UiNumbersManager;
            if (numbers is null)
            {
                return;
            }

            frame++;
            for (var i = 0; i < targets.Length; i++)
            {
                // Targets stand one unit apart, X -3 to 2, and slide from Z 4 to 9.95 over 120
                // frames before jumping back.
                targets[i].Position = new Vector3(i - 3f, 0f, 4f + (frame % 120) * 0.05f);
                // Values run from 10 to 489; on frame 1 the six targets show 11 to 16.
                numbers.CreateUiNumber(10f + (frame + i) % 480, targets[i], UiNumbersManager.UiNumberType.Damage);
            }

            numbers.CreateUiNumber(12f, targets[0], UiNumbersManager.UiNumberType.Coins);
            numbers.CreateUiNumber(30f, targets[5], UiNumbersManager.UiNumberType.Coins);
        }
    }
}
