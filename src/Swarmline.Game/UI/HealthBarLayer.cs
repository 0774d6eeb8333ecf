using System.Collections.Generic;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Marks the gameplay view's object, under which boss health bars are created as first children,
/// behind the other HUD elements. Bosses that walk close together would put their bars on top of
/// one another, so after the bars have followed their bosses the layer stacks them: each bar that
/// overlaps a lower one is lifted just above it.
/// </summary>
public sealed class HealthBarLayer : Singleton<HealthBarLayer>
{
    /// <summary>Screen pixels kept clear between two stacked bars.</summary>
    public const float StackGap = 4f;

    private readonly List<EnemyHealthBar> bars = new();

    /// <summary>The bars standing now, lowest on the screen first after the last stacking.</summary>
    public IReadOnlyList<EnemyHealthBar> Bars => bars;

    internal void Add(EnemyHealthBar bar) => bars.Add(bar);

    internal void Remove(EnemyHealthBar bar) => bars.Remove(bar);

    protected override void LateUpdate()
    {
        SortByHeight();
        for (var i = 1; i < bars.Count; i++)
        {
            var rect = bars[i].Bounds;
            var lift = 0f;

            // Lifting can run into a bar already passed, so keep testing until nothing overlaps.
            for (var moved = true; moved;)
            {
                moved = false;
                for (var j = 0; j < i; j++)
                {
                    var below = bars[j].Bounds;
                    var shifted = new Rect(rect.X, rect.Y + lift, rect.Width, rect.Height);
                    if (shifted.Overlaps(below))
                    {
                        lift = below.YMax + StackGap - rect.Y;
                        moved = true;
                    }
                }
            }

            if (lift > 0f)
            {
                bars[i].Lift(lift);
            }
        }
    }

    // Insertion sort: a handful of bars, nearly in order from the frame before, and no allocation.
    private void SortByHeight()
    {
        for (var i = 1; i < bars.Count; i++)
        {
            var bar = bars[i];
            var y = bar.Bounds.Y;
            var j = i - 1;
            while (j >= 0 && bars[j].Bounds.Y > y)
            {
                bars[j + 1] = bars[j];
                j--;
            }

            bars[j + 1] = bar;
        }
    }
}
