using System;

namespace Swarmline.Game.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>One step of the script: a condition polled every frame and optional actions at its start, on every frame and at its end.</summary>
    public sealed class TutorialStep
    {
        public TutorialStep(Func<bool> condition) => Condition = condition;

        public Func<bool> Condition { get; }

        public Action? OnStartStep { get; init; }

        public Action? OnTickStep { get; init; }

        public Action? OnEndStep { get; init; }

        public bool IsCompleted => Condition();
    }
}
