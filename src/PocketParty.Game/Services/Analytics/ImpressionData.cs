namespace PocketParty.Game.Services.Analytics;

/// <summary>One paid ad impression as the mediation layer reports it.</summary>
public sealed class ImpressionData
{
    public string CountryCode = string.Empty;
    public string NetworkName = string.Empty;
    public string AdUnitIdentifier = string.Empty;
    public string Placement = string.Empty;
    public double Revenue;
    public string AdFormat = string.Empty;
}
