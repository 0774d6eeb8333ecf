using System;
using System.Collections.Generic;

namespace Swarmline.Balance;

/// <summary>What a report played and found.</summary>
/// <param name="Outcomes">Every game, by level index, then run.</param>
/// <param name="Wall">Wall time of the whole report.</param>
/// <param name="Cores">Games played at once.</param>
public sealed record BalanceSummary(IReadOnlyList<RunOutcome> Outcomes, IReadOnlyList<BalanceRow> Rows, TimeSpan Wall, int Cores)
{
    public int Exceptions
    {
        get
        {
            var n = 0;
            foreach (var o in Outcomes)
            {
                n += o.Exceptions;
            }

            return n;
        }
    }

    public int Unfinished
    {
        get
        {
            var n = 0;
            foreach (var o in Outcomes)
            {
                n += o.Unfinished ? 1 : 0;
            }

            return n;
        }
    }
}
