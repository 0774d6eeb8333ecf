using System;
using System.Collections.Generic;
using Swarmline.Game.Combat;
using Xunit;

namespace Swarmline.Game.Tests.Combat;

public class HookCombinerTests
{
    // The chain runs the hooks in the order added, as +=, and the same start gives the same chain back.
    [Fact]
    public void A_chain_runs_in_order_and_is_built_once_per_start()
    {
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action other = () => calls.Add("other");
        Action hook = () => calls.Add("hook");
        var combiner = new HookCombiner<Action>();

        var chain = combiner.Add(first, hook);
        chain();

        Assert.Equal(new[] { "first", "hook" }, calls);
        Assert.Same(chain, combiner.Add(first, hook));
        Assert.Same(hook, combiner.Add(null, hook));
        Assert.NotSame(chain, combiner.Add(other, hook));
        Assert.Same(first, (Action?)Delegate.Remove(chain, hook));
    }
}
