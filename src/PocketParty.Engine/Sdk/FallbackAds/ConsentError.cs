namespace PocketParty.Engine.Sdk.FallbackAds;

/// <summary>An error of the consent information update or of the consent form.</summary>
public sealed record ConsentError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
