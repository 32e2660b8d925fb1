namespace PocketParty.Engine.Sdk.FallbackAds;

/// <summary>The start-up answer of the fallback network: which adapters are ready.</summary>
public sealed record FallbackInitStatus(string Description);
