using System.Collections.Generic;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Fx;

/// <summary>Restarts the particle effects below it every time it is shown (a reused blast).</summary>
public sealed class ReplayOnEnable : Component
{
    private readonly List<ParticleEmitter> emitters = new(8);

    protected override void Awake() => GetComponentsInChildren(emitters, includeInactive: true);

    protected override void OnEnable()
    {
        for (var i = 0; i < emitters.Count; i++)
        {
            emitters[i].Stop(clear: true);
            emitters[i].Play();
        }
    }
}
