/*
 * Records ad revenue and named events as JSON lines and hands out a generated device id.
 * LogAdRevenue and SendEvent each pass Write a callback that fills in their fields, while Write
 * adds the time, closes the object and appends the line. GetDeviceId replies through the
 * game-thread queue, so Bind must come first; the logging calls need no binding.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Sdk.Attribution;

/// <summary>Desktop stand-in for the attribution SDK: revenue and events become JSON lines in a local file.</summary>
public sealed class DesktopAttribution : SdkService, IAttributionService
{
    private readonly string path;
    private readonly object gate = new();

    public DesktopAttribution(string path)
    {
        this.path = path;
    }

    /// <summary>
    /// Random for each instance and kept only in memory, so a new instance reports a different id.
    /// </summary>
    public string DeviceId { get; } = Guid.NewGuid().ToString("N");

    public void LogAdRevenue(string monetizationNetwork, AttributionMediationNetwork mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string>? parameters)
        => Write(w =>
        {
            w.WriteString("kind", "ad_revenue");
            w.WriteString("network", monetizationNetwork);
            w.WriteString("mediation", mediationNetwork.ToString());
            // WriteNumber throws on NaN and infinity, so such a revenue is left out while the rest
            // of the line is still written.
            if (double.IsFinite(revenue))
            {
                w.WriteNumber("revenue", revenue);
            }

            w.WriteString("currency", currency);
        });

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values)
        => Write(w =>
        {
            w.WriteString("kind", "event");
            w.WriteString("event", name);
            // Null leaves "values" out altogether; an empty dictionary writes an empty object.
            if (values is not null)
            {
                w.WriteStartObject("values");
                foreach (var (k, v) in values)
                {
                    w.WriteString(k, v);
                }

                w.WriteEndObject();
            }
        });

    public void GetDeviceId(Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var id = DeviceId;
        Answer(() => onDone(id));
    }

    /// <summary>
    /// The body runs inside an open JSON object and must close whatever it opens itself, or the
    /// final WriteEndObject ends the wrong level.
    /// </summary>
    private void Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.Now.ToString("O", CultureInfo.InvariantCulture));
            body(w);
            w.WriteEndObject();
        }

        // Keeps lines from different threads from interleaving or colliding on the open file.
        lock (gate)
        {
            try
            {
                File.AppendAllText(path, Encoding.UTF8.GetString(buffer.ToArray()) + "\n", Encoding.UTF8);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Attribution log not written: {ex.Message}");
            }
        }
    }
}
