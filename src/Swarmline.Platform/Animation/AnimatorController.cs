using System.Collections.Generic;

namespace Swarmline.Platform.Animation;

/// <summary>A shared recipe of layers, states and transitions; each <see cref="Animator"/> plays its own copy of the state.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public List<AnimatorLayer> Layers { get; } = new();

    public AnimatorController Add(AnimatorLayer layer)
    {
        Layers.Add(layer);
        return this;
    }
}
