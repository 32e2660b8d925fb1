namespace PocketParty.Game.Core.Ids;

/// <summary>How a skin or colour is obtained.</summary>
public enum UnlockMethod
{
    None = 0,
    Free = 1,
    Gold = 2,
    WatchAds = 3,
    DailyGift = 4,
    Bundle = 5,
}
