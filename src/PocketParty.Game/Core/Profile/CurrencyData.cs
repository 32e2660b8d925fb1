/*
 * Holds the wallet's amount of one currency type.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

public sealed class CurrencyData
{
    public CurrencyType type;
    public int amount;
}
