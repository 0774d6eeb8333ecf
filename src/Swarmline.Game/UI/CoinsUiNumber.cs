using System.Globalization;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>
/// A coin number, "+N": it rises where the enemy died, then, when its settings say so and the HUD
/// has given the manager its coin counter, flies into the counter, speeding up as it goes.
/// </summary>
public sealed class CoinsUiNumber : UiNumber
{
    private const int CachedTexts = 1000;

    private static readonly string[] Texts = BuildTexts();

    /// <summary>True once the number has left for the coin counter.</summary>
    public bool Flying => FlightShare > 0f;

    public override bool Stacks => !Flying;

    // 0 until the flight starts, then up to 1 when the number reaches the counter.
    private float FlightShare
    {
        get
        {
            var s = settings;
            if (s is null || s.FlyFrom >= 1f || Manager?.FlyTarget is null || returnDelay <= 0f)
            {
                return 0f;
            }

            var t = Age / returnDelay;
            return t <= s.FlyFrom ? 0f : System.Math.Min(1f, (t - s.FlyFrom) / (1f - s.FlyFrom));
        }
    }

    protected override Vector3 Place(Vector3 lifted, Vector2 pivotOffset)
    {
        var share = FlightShare;
        var manager = Manager;
        if (share <= 0f || manager?.FlyTarget is null)
        {
            return lifted;
        }

        // Aim the text, not the number's root: take off the offset the rise has put between them.
        var goal = new Vector3(manager.FlyTargetCentre - pivotOffset, lifted.Z);
        return Vector3.Lerp(lifted, goal, share * share);
    }

    /// <summary>Makes the coin texts now rather than at the first kill: called once while the game boots.</summary>
    public static void PrepareTexts() => _ = Texts.Length;

    public override void SetValue(float value, Transform? transformToAttach = null)
    {
        if (txt is null)
        {
            return;
        }

        txt.Value = value >= 0f && value < CachedTexts && value == (int)value
            ? Texts[(int)value]
            : "+" + value.ToString(CultureInfo.CurrentCulture);
    }

    // Whole coin amounts, the usual case, made once so kills allocate nothing.
    private static string[] BuildTexts()
    {
        var texts = new string[CachedTexts];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = "+" + i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
