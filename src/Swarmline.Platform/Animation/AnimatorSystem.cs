using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Animation;

/// <summary>Advances the world's enabled animators once per frame, after routines and before physics.</summary>
internal sealed class AnimatorSystem : IWorldSystem
{
    private readonly List<Animator> animators = new();

    public FrameStage Stage => FrameStage.Tweens;

    /// <summary>After the tweens of the same stage.</summary>
    public int Order => 100;

    public void Add(Animator a)
    {
        if (!animators.Contains(a))
        {
            animators.Add(a);
        }
    }

    public void Remove(Animator a) => animators.Remove(a);

    public void Step(World world)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            animators[i].Advance();
        }
    }
}
