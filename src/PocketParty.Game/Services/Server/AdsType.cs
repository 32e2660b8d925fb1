namespace PocketParty.Game.Services.Server;

/// <summary>The ad kind named in the server's ad log, written by its name.</summary>
public enum AdsType
{
    RewardedVideo = 0,
    Interstitial = 1,
}
