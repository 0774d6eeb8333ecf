using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.Support;

/// <summary>The card lottery as a player meets it: wait for the slots to stop, then tap one.</summary>
internal static class Lottery
{
    /// <summary>Seconds a taken turret card takes to fly into the hand.</summary>
    public const float LandSeconds = 1f;

    public static CardsLotteryWindow Window => GameHost.Lottery;

    public static IReadOnlyList<CardLotteryButton> Slots => Window.CardLotteryButtons;

    public static List<CardLotteryButton> ActiveSlots()
    {
        var active = new List<CardLotteryButton>();
        foreach (var slot in Slots)
        {
            if (slot.SceneObject.ActiveInHierarchy)
            {
                active.Add(slot);
            }
        }

        return active;
    }

    public static Vector2 ScreenOf(Component c)
    {
        var r = c.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>Steps until the slots have popped in, rolled and stopped.</summary>
    public static void WaitForStop(TestHost host) => Assert.True(host.StepUntil(() => Window.CanTake, maxFrames: 60 * 5));

    /// <summary>A press and release on the middle of a component's rectangle.</summary>
    public static void Tap(TestHost host, Component target)
    {
        host.Press(ScreenOf(target));
        host.Step();
        host.Release();
        host.Step();
    }

    /// <summary>Waits for the slots to stop, taps the first one offering a turret (else the first one) and lets the card land.</summary>
    public static CardConfigBase Take(TestHost host)
    {
        WaitForStop(host);
        var active = ActiveSlots();
        var chosen = active[0];
        foreach (var slot in active)
        {
            if (slot.TargetConfig is TurretCardConfigBase)
            {
                chosen = slot;
                break;
            }
        }

        var card = chosen.TargetConfig!;
        Tap(host, chosen);
        host.StepSeconds(LandSeconds);
        return card;
    }
}
