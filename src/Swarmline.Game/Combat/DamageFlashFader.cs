using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>
/// Steps every running damage-flash fade of a world in one pass on the real-time step, in the
/// order the fades started, instead of one tween per hit. Runs ahead of the tween runner, so a
/// fade started by a tween callback moves from the next frame, as a tween would.
/// </summary>
internal sealed class DamageFlashFader : IWorldSystem
{
    // A restarted fade leaves a hole at its old place and joins at the end; holes close after each step.
    private readonly List<DamageableComponent?> fading = new(256);

    public FrameStage Stage => FrameStage.Tweens;

    public int Order => -1;

    public void Add(DamageableComponent damageable)
    {
        if (damageable.FadeSlot >= 0)
        {
            fading[damageable.FadeSlot] = null;
        }

        damageable.FadeSlot = fading.Count;
        fading.Add(damageable);
    }

    public void Step(World world)
    {
        var dt = world.Clock.UnscaledDeltaTime;
        var kept = 0;
        for (var i = 0; i < fading.Count; i++)
        {
            var d = fading[i];
            if (d is null)
            {
                continue;
            }

            if (!d.StepFade(dt))
            {
                d.FadeSlot = -1;
                continue;
            }

            d.FadeSlot = kept;
            fading[kept++] = d;
        }

        fading.RemoveRange(kept, fading.Count - kept);
    }
}
