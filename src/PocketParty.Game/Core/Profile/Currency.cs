namespace PocketParty.Game.Core.Profile;

/// <summary>The wallet: one entry per currency held, none until the first grant.</summary>
public sealed partial class Currency
{
    public List<CurrencyData> currencyData = [];
}
