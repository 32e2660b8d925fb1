namespace PocketParty.Game.Core.Ids;

/// <summary>The kind of a reward or payout.</summary>
public enum ItemType
{
    None = 0,
    Skin = 1,
    SkinColor = 2,
    Currency = 3,
    RemoveAds = 4,
}
