namespace PocketParty.Engine.Sdk.FallbackAds;

/// <summary>A load or presentation error of the fallback ad network.</summary>
public sealed record FallbackAdError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
