namespace PocketParty.Game.Services.Analytics;

/// <summary>Ad formats whose revenue is batched.</summary>
public enum AdFormat
{
    interstitial = 0,
    video_rewarded = 1,
}
