/*
 * Writes a coin amount into an optional text and shows or hides the whole card object.
 */
using System.Globalization;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Widgets;

/// <summary>A coin amount on a card: "+90".</summary>
public sealed class CoinCard : Behaviour
{
    public Text? coinAmountText;

    /// <summary>
    /// The plus belongs to the format, so 0 shows as "+0".
    /// </summary>
    public void SetCoin(int value)
    {
        if (coinAmountText is not null)
        {
            coinAmountText.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", value);
        }
    }

    public void SetActive(bool value) => GameObject.SetActive(value);
}
