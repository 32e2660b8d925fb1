namespace PocketParty.Engine.Sdk.Ads;

/// <summary>The impression record the mediation layer hands with its ad events.</summary>
public sealed record MediatedAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string NetworkPlacement, double Revenue);
