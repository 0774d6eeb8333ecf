using System;
using System.Globalization;
using Swarmline.Game.Flow;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>The bar that fills with the coins of the level towards the next lottery, with its "gathered/target" label.</summary>
public sealed class ExpProgressionBar : Component
{
    public Text? text;

    /// <summary>Bar units (0 to 1) per second of game time the bar moves towards its target.</summary>
    public float speed = 1.5f;

    private Slider? slider;
    private float targetBarValue;
    private GameManager? game;
    private Action? empty;

    public float TargetBarValue => targetBarValue;

    public float Value => slider?.Value ?? 0f;

    /// <summary>Experience gathered since the last lottery; 0 empties the bar at once, anything else animates it.</summary>
    public void UpdateTargetValue(float localExp)
    {
        var targetExp = GameplayManager.Instance?.TargetExp ?? 0f;
        if (localExp != 0f)
        {
            targetBarValue = targetExp > 0f ? localExp / targetExp : 0f;
        }
        else
        {
            targetBarValue = 0f;
            slider?.SetValueWithoutNotify(0f);
        }

        if (text is not null)
        {
            text.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", localExp, targetExp);
        }
    }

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
        if (slider is not null && slider.Value != targetBarValue)
        {
            slider.SetValueWithoutNotify(MathUtil.MoveTowards(slider.Value, targetBarValue, speed * Clock.DeltaTime));
        }
    }

    private void Empty() => slider?.SetValueWithoutNotify(0f);
}
