namespace PocketParty.Game.Core.Ids;

/// <summary>The shop bundles that can grant items.</summary>
public enum BundleId
{
    None = 0,
    NoAdsBundle = 1,
    WelcomeBundle = 2,
}
