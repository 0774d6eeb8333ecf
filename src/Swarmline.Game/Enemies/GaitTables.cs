using System.Collections.Generic;

namespace Swarmline.Game.Enemies;

/// <summary>A world's gait tables, one per distinct gait of its insects.</summary>
internal sealed class GaitTables
{
    private readonly List<GaitTable> shared = new();

    /// <summary>The table for these phases, swing and lift, made if there is none yet.</summary>
    public GaitTable For(List<float> phases, float swing, float lift)
    {
        for (var i = 0; i < shared.Count; i++)
        {
            if (shared[i].Fits(phases, swing, lift))
            {
                return shared[i];
            }
        }

        var table = new GaitTable(phases.ToArray(), swing, lift);
        shared.Add(table);
        return table;
    }
}
