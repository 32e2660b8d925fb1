/*
 * Keeps ad revenue and event names in lists that tests read back, and answers device id requests
 * later through Answer; extra parameters and event values are not kept.
 */
using PocketParty.Engine.Sdk;
using PocketParty.Engine.Sdk.Attribution;

namespace PocketParty.Testing.Fakes;

/// <summary>Attribution for tests: records revenue and events; the device id is answered on the next frame.</summary>
public sealed class ScriptedAttribution : SdkService, IAttributionService
{
    public List<(string Network, AttributionMediationNetwork Mediation, double Revenue, string Currency)> Revenues { get; } = [];

    public List<string> Events { get; } = [];

    public string? DeviceId { get; set; } = "attribution-test-id";

    public void LogAdRevenue(string monetizationNetwork, AttributionMediationNetwork mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string>? parameters)
        => Revenues.Add((monetizationNetwork, mediationNetwork, revenue, currency));

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) => Events.Add(name);

    public void GetDeviceId(Action<string?> onDone)
    {
        // Read at the time of the request, so changing DeviceId afterwards does not alter an
        // answer already on its way.
        var id = DeviceId;
        Answer(() => onDone(id));
    }
}
