using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.UI;

/// <summary>
/// Runs the layout groups and size fitters of a world, parents before children, before the
/// interface takes the pointer and again before it is drawn. Preferred sizes are measured from
/// the bottom up on demand; sizes and positions are set from the top down.
/// </summary>
internal sealed class LayoutSystem
{
    private readonly List<ILayoutController> controllers = new();
    private readonly List<int> depths = new();

    public void Add(ILayoutController c)
    {
        if (!controllers.Contains(c))
        {
            controllers.Add(c);
        }
    }

    public void Remove(ILayoutController c) => controllers.Remove(c);

    public void Run(World world)
    {
        SortByDepth();
        for (var i = 0; i < controllers.Count; i++)
        {
            controllers[i].ApplyLayout();
        }
    }

    private void SortByDepth()
    {
        depths.Clear();
        for (var i = 0; i < controllers.Count; i++)
        {
            var d = controllers[i].Order;
            for (var t = controllers[i].RectTransform.Transform.Parent; t is not null; t = t.Parent)
            {
                d += 4;
            }

            depths.Add(d);
        }

        for (var i = 1; i < controllers.Count; i++)
        {
            var c = controllers[i];
            var d = depths[i];
            var j = i - 1;
            while (j >= 0 && depths[j] > d)
            {
                controllers[j + 1] = controllers[j];
                depths[j + 1] = depths[j];
                j--;
            }

            controllers[j + 1] = c;
            depths[j + 1] = d;
        }
    }
}
