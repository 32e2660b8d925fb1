using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>An amount of one currency.</summary>
public sealed class CurrencyValue : ItemValue
{
    public CurrencyType type;
    public int amount;
}
