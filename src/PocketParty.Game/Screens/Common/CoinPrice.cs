using System.Globalization;
using PocketParty.Game.Core.Data;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// The coin price of a skin or colour sold for coins. A price below zero is a table mistake: spending it would
/// add coins, so such an item is not for sale (logged) and no badge or popup shows the number.
/// </summary>
public static class CoinPrice
{
    /// <summary>The price of <paramref name="condition"/>, or false with a log line when the table gives a negative one.</summary>
    public static bool TryGet(UnlockCondition? condition, string item, out int price)
    {
        price = condition?.value ?? 0;
        if (price >= 0)
        {
            return true;
        }

        Log.Error($"{item} has the coin price {price}; a price below zero is not sold.");
        price = 0;
        return false;
    }

    /// <summary>The price as a plain decimal integer.</summary>
    public static string Format(int price) => price.ToString(CultureInfo.InvariantCulture);
}
