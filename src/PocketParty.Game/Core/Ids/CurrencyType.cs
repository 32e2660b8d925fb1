/*
 * Numbers the currencies explicitly; an unset value reads as None.
 */
namespace PocketParty.Game.Core.Ids;

public enum CurrencyType
{
    None = 0,
    Coin = 1,
    Gem = 2,
    Ticket = 3,
}
