namespace Swarmline.Platform.Animation;

/// <summary>What a state does to its object while it plays (swing legs, pulse a scale): poses it for a moment of the state.</summary>
public interface IAnimationMotion
{
    /// <param name="animator">The animator playing the state (its object, parameters).</param>
    /// <param name="time">Seconds since the state was entered, after speed.</param>
    /// <param name="normalizedTime">Time over the state's length; grows past 1 on loops (the integer part counts cycles).</param>
    void Apply(Animator animator, float time, float normalizedTime);
}
