namespace PocketParty.Engine.Sdk.FallbackAds;

/// <summary>What one impression paid: the value in millionths of the currency unit.</summary>
public readonly record struct FallbackAdValue(long ValueMicros, string CurrencyCode);
