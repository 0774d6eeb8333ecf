using System;
using Swarmline.Game.Flow;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>The bar of the level's progress: the share of its enemies that have died, followed at a fixed speed.</summary>
public sealed class LevelProgression : Component
{
    /// <summary>Bar units (0 to 1) per second of game time.</summary>
    public float speed = 0.5f;

    private Slider? slider;
    private GameManager? game;
    private Action? empty;

    protected override void Awake()
    {
        slider = GetComponent<Slider>();
        game = GameManager.Instance;
        if (game is not null)
        {
            game.OnLevelStarted += empty ??= Empty;
        }
    }

    protected override void OnDestroy()
    {
        if (game is not null)
        {
            game.OnLevelStarted -= empty;
        }
    }

    protected override void Update()
    {
        if (slider is null)
        {
            return;
        }

        var target = GameplayManager.Instance?.LevelProgression ?? 0f;
        if (slider.Value != target)
        {
            slider.SetValueWithoutNotify(MathUtil.MoveTowards(slider.Value, target, speed * Clock.DeltaTime));
        }
    }

    private void Empty() => slider?.SetValueWithoutNotify(0f);
}
