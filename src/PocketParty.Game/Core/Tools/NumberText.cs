using System.Globalization;

namespace PocketParty.Game.Core.Tools;

/// <summary>
/// The texts of the small whole numbers that scores and timers show, made once: a HUD that updates every second
/// or every claim then builds no new string in play.
/// </summary>
public static class NumberText
{
    private const int Min = -999;
    private const int Max = 9999;
    private static readonly string?[] Plain = new string?[Max - Min + 1];
    private static readonly string?[] Signed = new string?[Max - Min + 1];

    /// <summary>The number as a plain integer ("-3", "0", "12").</summary>
    public static string Of(int value)
    {
        if (value < Min || value > Max)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        return Plain[value - Min] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A gain with its sign: "+4" above zero, the number alone otherwise ("0", "-3").</summary>
    public static string Gain(int value)
    {
        if (value <= 0)
        {
            return Of(value);
        }

        if (value > Max)
        {
            return "+" + value.ToString(CultureInfo.InvariantCulture);
        }

        return Signed[value - Min] ??= "+" + value.ToString(CultureInfo.InvariantCulture);
    }
}
