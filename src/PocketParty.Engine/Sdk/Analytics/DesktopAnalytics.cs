/*
 * Appends analytics events to a local file, one JSON object per line. LogEvent drops the event
 * while collection is off; otherwise it stamps the time from the injected clock, has ToJsonLine
 * format the text and appends it under a lock. The dependency check touches neither the file nor
 * the switch.
 */
using System.Text;
using System.Text.Json;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Sdk.Analytics;

/// <summary>
/// Desktop stand-in for the analytics collector: always available, and every event becomes one JSON line in a
/// local file, so a developer can see what a real build would report.
/// </summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    private readonly string path;
    private readonly Func<DateTime> now;
    private readonly object gate = new();
    /// <summary>
    /// Starts false, so events are dropped until SetCollectionEnabled(true). Volatile because the
    /// switch may be set on one thread and read on another.
    /// </summary>
    private volatile bool enabled;

    public DesktopAnalytics(string path, Func<DateTime> now)
    {
        this.path = path;
        this.now = now;
    }

    public void CheckDependencies(Action<AnalyticsDependencyStatus> onWorkerThread)
    {
        ArgumentNullException.ThrowIfNull(onWorkerThread);
        // The callback runs on a pool thread, so the receiver must move to the game thread itself
        // before touching game state.
        Task.Run(() => onWorkerThread(AnalyticsDependencyStatus.Available));
    }

    public void SetCollectionEnabled(bool enabled) => this.enabled = enabled;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!enabled)
        {
            return;
        }

        // Formatted before the lock, so threads wait for each other only during the append.
        var line = ToJsonLine(now(), name, parameters);
        lock (gate)
        {
            // A failed write costs this one event and a warning; other exception types still reach
            // the caller.
            try
            {
                File.AppendAllText(path, line + "\n", Encoding.UTF8);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Analytics log not written: {ex.Message}");
            }
        }
    }

    /// <summary>{"time":..., "event":..., "parameters":{...}} with each parameter in its own JSON type.</summary>
    public static string ToJsonLine(DateTime time, string name, AnalyticsParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            w.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                switch (p.Kind)
                {
                    case AnalyticsParameterKind.Double:
                        // JSON has no NaN or infinity and WriteNumber throws on them, so such a
                        // value keeps its name but becomes null, as in "score":null.
                        if (double.IsFinite(p.Double))
                        {
                            w.WriteNumber(p.Name, p.Double);
                        }
                        else
                        {
                            w.WriteNull(p.Name);
                        }

                        break;
                    case AnalyticsParameterKind.Integer:
                        w.WriteNumber(p.Name, p.Integer);
                        break;
                    default:
                        w.WriteString(p.Name, p.Text);
                        break;
                }
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        // Must stay after the inner using: disposing the writer flushes its last bytes into the
        // buffer.
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
