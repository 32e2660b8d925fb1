namespace PocketParty.Engine.Sdk.Attribution;

/// <summary>Which mediation layer earned an ad revenue, in the attribution SDK's own terms.</summary>
public enum AttributionMediationNetwork
{
    Custom = 0,
    ApplovinMax = 1,
    GoogleAdMob = 2,
}
