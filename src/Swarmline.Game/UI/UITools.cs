using System.Globalization;
using System.Numerics;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>Helpers of the interface: the money text and the pointer-over-interface test.</summary>
public static class UITools
{
    /// <summary>Whether the pointer is over an element of the interface that catches it.</summary>
    public static bool IsPointerOverUI => Ui.IsPointerOverUI;

    /// <summary>A currency amount as short money text (1.23K, 2.5M ...).</summary>
    public static string ToMoneyFormat<T>(T value) where T : INumberBase<T> => ShrinkWorker(long.CreateSaturating(value));

    /// <summary>
    /// The row is chosen by the whole amount, then the amount is divided and written with at most the
    /// row's decimals, trailing zeros dropped, halves rounded away from zero.
    /// </summary>
    public static string ShrinkWorker(long Value)
    {
        var culture = CultureInfo.CurrentCulture;
        if (Value >= 1_000_000_000_000_000_000d)
        {
            return (Value / 1e18).ToString("0.##Qi", culture);
        }

        if (Value >= 10_000_000_000_000_000L)
        {
            return (Value / 1e15).ToString("0.#Qa", culture);
        }

        if (Value >= 1_000_000_000_000_000L)
        {
            return (Value / 1e15).ToString("0.##Qa", culture);
        }

        if (Value >= 10_000_000_000_000L)
        {
            return (Value / 1e12).ToString("0.#T", culture);
        }

        if (Value >= 1_000_000_000_000L)
        {
            return (Value / 1e12).ToString("0.##T", culture);
        }

        if (Value >= 10_000_000_000L)
        {
            return (Value / 1e9).ToString("0.#B", culture);
        }

        if (Value >= 1_000_000_000L)
        {
            return (Value / 1e9).ToString("0.##B", culture);
        }

        if (Value >= 100_000_000L)
        {
            return (Value / 1e6).ToString("0.#M", culture);
        }

        if (Value >= 1_000_000L)
        {
            return (Value / 1e6).ToString("0.##M", culture);
        }

        if (Value >= 100_000L)
        {
            return (Value / 1e3).ToString("0.#K", culture);
        }

        if (Value >= 1_000L)
        {
            return (Value / 1e3).ToString("0.##K", culture);
        }

        return Value.ToString("#,0", culture);
    }
}
