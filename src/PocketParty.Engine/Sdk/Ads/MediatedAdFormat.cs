namespace PocketParty.Engine.Sdk.Ads;

/// <summary>The ad formats the mediation layer serves.</summary>
public enum MediatedAdFormat
{
    AppOpen = 0,
    Interstitial = 1,
    Rewarded = 2,
    Banner = 3,
    MRec = 4,
}
