/*
 * Steps an animator in a test world and checks how triggers, exit times, float parameters,
 * playback speed and the clock drive its states. A test sets a controller, writes parameters,
 * steps frames and then reads the state's name, its time or the list of entered states. Several
 * tests share the controller built by Enemy, and the others build their own layers. The expected
 * numbers rest on 60 steps making one second.
 */
using System.Collections.Generic;
using Swarmline.Platform.Animation;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Keeps the last time handed to a state's motion, so a test can check that the motion gets the
    /// same time the animator reports.
    /// </summary>
    private sealed class TimeProbe : IAnimationMotion
    {
        public float LastTime { get; private set; }

        public void Apply(Animator animator, float time, float normalizedTime) => LastTime = time;
    }

    /// <summary>
    /// Walk takes its speed from MoveSpeed, which reads 0 until it is set, so Walk stands still
    /// unless a test writes it. A transition whose source is null is not tied to one state, which
    /// lets the triggers interrupt Walk. ExitTime counts lengths of the state, so Attack returns to
    /// Walk after 0.5 s and Damage after 0.2 s.
    /// </summary>
    private static AnimatorController Enemy(TimeProbe? walk = null) => new AnimatorController("Enemy").Add(
        new AnimatorLayer("Base", "Walk")
            .Add(new AnimatorState("Walk", 1f, walk) { SpeedParameter = "MoveSpeed" })
            .Add(new AnimatorState("Attack", 0.5f) { Loop = false })
            .Add(new AnimatorState("Damage", 0.2f) { Loop = false })
            .Add(new AnimatorTransition(null, "Attack") { Trigger = "Attack" })
            .Add(new AnimatorTransition(null, "Damage") { Trigger = "Damage" })
            .Add(new AnimatorTransition("Attack", "Walk") { ExitTime = 1f })
            .Add(new AnimatorTransition("Damage", "Walk") { ExitTime = 1f }));

    // A trigger fires its transition once and is used up; the state then plays to its end and returns.
    [Fact]
    public void TriggerFiresItsTransitionOnce()
    {
        using var host = new TestHost();
        var animator = host.World.CreateObject("Mantis").AddComponent<Animator>();
        animator.Controller = Enemy();
        var entered = new List<string>();
        animator.StateEntered += (_, s) => entered.Add(s);

        animator.SetTrigger("Attack");
        host.Step();
        Assert.Equal("Attack", animator.GetCurrentStateName());
        Assert.False(animator.GetTrigger("Attack"));

        // The 0.6 s outlast the 0.5 s of Attack. Just two entries in the list show that the used
        // trigger did not start Attack again.
        host.StepSeconds(0.6f);
        Assert.Equal("Walk", animator.GetCurrentStateName());
        Assert.Equal(new[] { "Attack", "Walk" }, entered);
    }

    // A reset trigger fires nothing; a trigger that no transition takes stays set until reset.
    [Fact]
    public void ResetTriggerFiresNothing()
    {
        using var host = new TestHost();
        var animator = host.World.CreateObject("Finger").AddComponent<Animator>();
        animator.Controller = Enemy();

        animator.SetTrigger("Damage");
        animator.ResetTrigger("Damage");
        animator.SetTrigger("Unknown");
        host.Step(3);

        Assert.Equal("Walk", animator.GetCurrentStateName());
        Assert.True(animator.GetTrigger("Unknown"));
    }

    // A state's speed follows its float parameter and the playback speed; 0 freezes it.
    [Theory]
    [InlineData(2f, 1f, 2f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 0f, 0f)]
    public void StateTimeFollowsSpeedParameterAndPlayback(float moveSpeed, float playback, float expectedSeconds)
    {
        using var host = new TestHost();
        var probe = new TimeProbe();
        var animator = host.World.CreateObject("Mantis").AddComponent<Animator>();
        animator.Controller = Enemy(probe);
        animator.SetFloat("MoveSpeed", moveSpeed);
        animator.Speed = playback;

        // One second passes, so the time equals MoveSpeed times playback speed. At MoveSpeed 2 it
        // reads 2 although Walk is 1 s long: a looping state's time runs on and does not wrap.
        host.Step(60);

        Assert.Equal(expectedSeconds, animator.GetCurrentStateInfo(0).Time, 3);
        Assert.Equal(expectedSeconds, probe.LastTime, 3);
    }

    // The speed parameter drives the state the same whether it is set by name (an equal string,
    // not the same one) or through its slot, taken before or after the state first played; unset, it reads 0.
    [Theory]
    [InlineData("name", false)]
    [InlineData("slot", false)]
    [InlineData("slot", true)]
    public void SpeedParameterSetByNameOrSlotDrivesTheState(string how, bool slotFirst)
    {
        using var host = new TestHost();
        var animator = host.World.CreateObject("Mantis").AddComponent<Animator>();
        // A slot taken before the controller exists must still mean MoveSpeed once the
        // controller's state uses that name. The -1 is never passed on, because the other cases
        // look the parameter up later.
        var slot = slotFirst ? animator.FloatId("MoveSpeed") : -1;
        animator.Controller = Enemy();
        host.Step(30);
        Assert.Equal(0f, animator.GetCurrentStateInfo(0).Time);

        // Equal literals share one string object, so a copy made at run time is needed to show
        // that names are matched by their text.
        var name = new string("MoveSpeed".ToCharArray());
        if (how == "name")
        {
            animator.SetFloat(name, 2f);
        }
        else
        {
            animator.SetFloat(slotFirst ? slot : animator.FloatId(name), 2f);
        }

        // Walk stood at 0 until now, so 30 frames at speed 2 bring it to 0.5 s * 2 = 1.
        host.Step(30);

        Assert.Equal(1f, animator.GetCurrentStateInfo(0).Time, 3);
        Assert.Equal(2f, animator.GetFloat("MoveSpeed"));
        Assert.Equal(animator.FloatId("MoveSpeed"), animator.FloatId(name));
    }

    // However many layers and parameters an animator has, each layer runs at its own parameter and
    // every parameter keeps its value and slot, whether made before or after the controller was set.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(5, 11)]
    public void EveryLayerFollowsItsOwnParameterAmongMany(int layerCount, int extraFloats)
    {
        using var host = new TestHost();
        var animator = host.World.CreateObject("Hydra").AddComponent<Animator>();
        // This slot is taken before the controller brings its own parameters, and it must keep its
        // meaning when they and the extra ones are added.
        var early = animator.FloatId("Early");
        var controller = new AnimatorController("Hydra");
        var probes = new TimeProbe[layerCount];
        for (var k = 0; k < layerCount; k++)
        {
            probes[k] = new TimeProbe();
            controller.Add(new AnimatorLayer($"L{k}", "Run").Add(new AnimatorState("Run", 10f, probes[k]) { SpeedParameter = $"P{k}" }));
        }

        animator.Controller = controller;
        var slots = new int[extraFloats];
        for (var j = 0; j < extraFloats; j++)
        {
            slots[j] = animator.FloatId($"X{j}");
            animator.SetFloat(slots[j], j + 0.5f);
        }

        // Layer k runs at speed k + 1, so after one second its time is k + 1 too. A layer that
        // read another's parameter would show a wrong number.
        for (var k = 0; k < layerCount; k++)
        {
            animator.SetFloat($"P{k}", k + 1f);
        }

        animator.SetFloat(early, -3f);
        host.Step(60);

        for (var k = 0; k < layerCount; k++)
        {
            Assert.Equal(k + 1f, animator.GetCurrentStateInfo(k).Time, 3);
            Assert.Equal(k + 1f, probes[k].LastTime, 3);
        }

        for (var j = 0; j < extraFloats; j++)
        {
            Assert.Equal(slots[j], animator.FloatId($"X{j}"));
            Assert.Equal(j + 0.5f, animator.GetFloat($"X{j}"));
        }

        Assert.Equal(-3f, animator.GetFloat("Early"));
        // The animator now has one early float, the extra ones and one for each layer. Slots count
        // from 0, so that sum is the first number not taken: 3 layers and 5 extras give 9, just
        // past slots 0 to 8.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => animator.SetFloat(1 + extraFloats + layerCount, 1f));
    }

    // On real time the animation runs while the game is paused; on game time it waits.
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void UnscaledAnimatorPlaysWhilePaused(bool unscaled, float expected)
    {
        using var host = new TestHost();
        var animator = host.World.CreateObject("Finger").AddComponent<Animator>();
        animator.Controller = Enemy();
        animator.SetFloat("MoveSpeed", 1f);
        animator.UnscaledTime = unscaled;
        // A time scale of 0 stops game time while the host's steps still pass real time, so only
        // the unscaled case advances.
        host.World.Clock.TimeScale = 0f;

        host.Step(60);

        Assert.Equal(expected, animator.GetCurrentStateInfo(0).Time, 3);
    }

    // Playing an unknown state is logged and changes nothing.
    [Fact]
    public void PlayingAnUnknownStateIsLogged()
    {
        using var host = new TestHost();
        var animator = host.World.CreateObject("Finger").AddComponent<Animator>();
        animator.Controller = Enemy();

        animator.Play("TutorialFingerTap");

        // No frame has run yet, so setting the controller is enough to make the layer's start
        // state the current one.
        Assert.Equal("Walk", animator.GetCurrentStateName());
        Assert.True(host.Log.Contains("[Animator]"));
    }

    // Transitions fire on the frame their trigger, exit time or condition first allows, however
    // long the layer sat with nothing to do; the other layer goes its own way meanwhile.
    [Fact]
    public void TransitionsFireOnTheFrameTheyBecomePossible()
    {
        using var host = new TestHost();
        var animator = host.World.CreateObject("Mantis").AddComponent<Animator>();
        // This transition has neither trigger nor exit time, so it can be taken on the first frame
        // in Hop once MoveSpeed is above 1.
        var run = new AnimatorTransition("Hop", "Run");
        run.Conditions.Add(new FloatCondition("MoveSpeed", FloatComparison.Greater, 1f));
        animator.Controller = new AnimatorController("Bug")
            .Add(new AnimatorLayer("Base", "Idle")
                .Add(new AnimatorState("Idle", 1f))
                .Add(new AnimatorState("Run", 0.5f))
                .Add(new AnimatorState("Attack", 0.5f) { Loop = false })
                .Add(new AnimatorState("Hop", 0.25f))
                .Add(new AnimatorTransition(null, "Attack") { Trigger = "Attack" })
                .Add(new AnimatorTransition("Attack", "Idle") { ExitTime = 1f })
                .Add(new AnimatorTransition("Idle", "Hop") { ExitTime = 2.5f })
                .Add(new AnimatorTransition("Hop", "Idle") { ExitTime = 3f, Trigger = "Land" })
                .Add(run))
            .Add(new AnimatorLayer("Actions", "Rest")
                .Add(new AnimatorState("Rest", 1f))
                .Add(new AnimatorState("Wave", 0.3f) { Loop = false })
                .Add(new AnimatorTransition(null, "Wave") { Trigger = "Wave", CanTransitionToSelf = true })
                .Add(new AnimatorTransition("Wave", "Rest") { ExitTime = 1f }));
        var entered = new List<string>();
        var frame = 0;
        animator.StateEntered += (layer, s) => entered.Add($"{frame}:{layer}:{s}");

        // The frame number goes up before the step, so an entry raised during the step carries the
        // number of the frame being run.
        void StepTo(int last)
        {
            while (frame < last)
            {
                frame++;
                host.Step();
            }
        }

        StepTo(40);
        animator.SetTrigger("Attack");
        animator.SetTrigger("Wave");
        StepTo(100);
        // Wave is set and reset with no frame between, so the second layer gets no further entry.
        // Land is set while the first layer is in Idle, where nothing takes it, so it waits for
        // Hop and its exit time.
        animator.SetTrigger("Wave");
        animator.ResetTrigger("Wave");
        animator.SetTrigger("Land");
        StepTo(330);
        // The first Land was used up at frame 268, so leaving the next Hop needs a new one.
        animator.SetTrigger("Land");
        StepTo(500);
        // Land is not set again, so the third Hop can only leave through the speed condition.
        animator.SetFloat("MoveSpeed", 2f);
        StepTo(630);

        // Attack and Wave enter at 41, the first frame after their triggers. Wave lasts 0.3 s or
        // 18 frames and ends at 59; Attack lasts 0.5 s or 30 frames and ends at 71. Hop at 222
        // already has Land set but must also play three lengths of 0.25 s, so it leaves at 268.
        // The last Hop enters at 616 and gives way to Run one frame later, as MoveSpeed is 2 by
        // then.
        Assert.Equal(new[] { "41:0:Attack", "41:1:Wave", "59:1:Rest", "71:0:Idle", "222:0:Hop", "268:0:Idle", "419:0:Hop", "465:0:Idle", "616:0:Hop", "617:0:Run" }, entered);
    }
}
