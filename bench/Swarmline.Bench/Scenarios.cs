/*
 * Holds the table of workloads that Program walks, matching names exactly, and hands one by one to
 * FrameHarness. Each entry pairs a Setup method with its warm-up and measured frame counts.
 */
using System.Collections.Generic;
using Swarmline.Bench.Baseline;
using Swarmline.Bench.Workloads;

namespace Swarmline.Bench;

/// <summary>Every scenario the harness knows.</summary>
public static class Scenarios
{
    /// <summary>
    /// The two numbers are warm-up frames, then measured frames. With a baseline the measured
    /// frames are split into 20 equal slices and any remainder is dropped: 3,000 gives 150 a slice,
    /// and 3,010 would too. The baseline factory builds one PlainBattle per run and returns its
    /// bound Frame, so its state carries on through warm-up, settling and slices. "all" can't serve
    /// as a name, since Program takes it to mean every entry.
    /// </summary>
    public static readonly IReadOnlyList<Scenario> All = new[]
    {
        new Scenario("core", "1,000 objects, each updating and running a routine", 500, 10_000, CoreWorkload.Setup),
        new Scenario("presentation", "HUD, scrolling list of 90 items, 150 animated meshes, 20 particle effects, sounds, pointer drags", 600, 6_000, PresentationWorkload.Setup, Drawn: true),
        new Scenario("pool", "20 pooled objects taken per frame, each back after 0.5 s", 500, 10_000, PoolWorkload.Setup),
        new Scenario("numbers", "battle scene, 6 damage and 2 coin numbers shown per frame", 500, 5_000, NumbersWorkload.Setup),
        new Scenario("overlap", "200 sphere overlaps per frame among 500 colliders, 300 of them walking", 4_000, 3_000, OverlapWorkload.Setup),
        new Scenario("triggers", "trigger step: 300 flying bullet triggers through 150 walking enemy capsules", 4_000, 3_000, TriggerWorkload.Setup),
        new Scenario("field", "battle scene with 150 walking enemies of every kind, 3 hit per frame, burns and slows", 600, 3_000, FieldWorkload.Setup),
        new Scenario("battle", "battle scene: 150 enemies walking up to 20 turrets of every kind, 300 projectiles in flight", 1_200, 3_000, BattleWorkload.Setup, Baseline: () => new PlainBattle().Frame),
        new Scenario("boosters", "battle scene: 20 guns carrying every stat booster and a regeneration, five auras each, hit every frame", 600, 3_000, BoosterWorkload.Setup),
        new Scenario("ricochet", "the battle with every turret carrying two Ricochet Nodes and an Elimination Chip", 1_200, 3_000, RicochetWorkload.Setup),
        new Scenario("tweens", "1,000 running tweens (100 of them two-step sequences), restarted as they complete", 10_000, 6_000, TweenWorkload.Setup),
    };

    public static IEnumerable<string> Names()
    {
        foreach (var s in All)
        {
            yield return s.Name;
        }
    }
}
