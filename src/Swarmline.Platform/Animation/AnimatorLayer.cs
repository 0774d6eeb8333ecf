using System.Collections.Generic;

namespace Swarmline.Platform.Animation;

/// <summary>One state machine of a controller; every layer has its own current state.</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name, string defaultState)
    {
        Name = name;
        DefaultState = defaultState;
    }

    public string Name { get; }

    public string DefaultState { get; }

    public List<AnimatorState> States { get; } = new();

    /// <summary>Checked in order; the first that can fire does, at most one per frame.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorLayer Add(AnimatorState state)
    {
        States.Add(state);
        return this;
    }

    public AnimatorLayer Add(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    /// <summary>The state with that name, or none.</summary>
    public AnimatorState? Find(string name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return States[i];
            }
        }

        return null;
    }
}
