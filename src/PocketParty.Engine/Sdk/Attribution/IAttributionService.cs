namespace PocketParty.Engine.Sdk.Attribution;

/// <summary>The install-attribution SDK: ad revenue, named events and the device's attribution id.</summary>
public interface IAttributionService
{
    void LogAdRevenue(string monetizationNetwork, AttributionMediationNetwork mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string>? parameters);

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values);

    /// <summary>Asks for the attribution id; the answer comes later on the game thread (null when there is none).</summary>
    void GetDeviceId(Action<string?> onDone);
}
