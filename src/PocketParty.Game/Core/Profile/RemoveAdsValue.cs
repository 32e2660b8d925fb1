using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>A removed ad kind.</summary>
public sealed class RemoveAdsValue : ItemValue
{
    public RemoveAdsType type;
}
