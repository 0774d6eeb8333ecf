namespace Swarmline.Platform.Scene;

/// <summary>Points of the frame where engine systems run (see <see cref="IWorldSystem"/>).</summary>
public enum FrameStage
{
    /// <summary>After input is read, before time advances: the interface event system.</summary>
    Input,

    /// <summary>After routines: value animations.</summary>
    Tweens,

    /// <summary>After tweens: bodies integrate, trigger contacts are reported.</summary>
    Physics,

    /// <summary>After LateUpdate, before drawing: systems that follow final poses (particles, interface layout).</summary>
    PreRender,
}
