/*
 * Fills a host's world with 1,000 objects whose component turns them in every Update while a
 * routine started in Start pulses their scale, so each frame pays for both updates and routine
 * waits.
 */
using System.Collections;
using System.Numerics;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;

namespace Swarmline.Bench.Workloads;

/// <summary>The engine core alone: per-frame lists and routine waits.</summary>
public static class CoreWorkload
{
    public const int Objects = 1000;

    public static void Setup(GameHost host)
    {
        var world = host.World;
        for (var i = 0; i < Objects; i++)
        {
            var o = world.CreateObject("spinner");
            // Forms a grid 40 wide and 25 deep: index 41 lands at X 1, Z 1.
            o.Transform.LocalPosition = new Vector3(i % 40, 0, i / 40);
            o.AddComponent<Spinner>();
        }
    }

    private sealed class Spinner : Component
    {
        private float angle;
        private int ticks;

        protected override void Start() => StartRoutine(Pulse());

        protected override void Update()
        {
            angle += Clock.DeltaTime * 90f;
            Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(angle * 0.0174533f, 0f, 0f);
        }

        /// <summary>
        /// Never finishes, alternating a one-frame wait with a timed one so both kinds stay in use.
        /// Odd ticks set scale 1.1, even ones 1.
        /// </summary>
        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
                ticks++;
                yield return Wait.Seconds(0.05f);
                Transform.LocalScale = (ticks & 1) == 0 ? Vector3.One : new Vector3(1.1f);
            }
        }
    }
}
