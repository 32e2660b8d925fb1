/*
 * Selects which title a simulated fallback ad shows on its card.
 */
namespace PocketParty.Engine.Sdk.FallbackAds;

public enum FallbackAdKind
{
    AppOpen = 0,
    Interstitial = 1,
}
