using System.Text.Json;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Sdk.RemoteConfig;

/// <summary>
/// Desktop stand-in for remote configuration: a fetch reads an optional local JSON object of key to value; with
/// no file the fetch fails as it would offline, so the defaults hold.
/// </summary>
public sealed class DesktopRemoteConfig : RemoteConfigStore
{
    /// <summary>Larger files are not remote configuration; refuse them rather than read them.</summary>
    private const long MaxFileBytes = 64 * 1024;

    private readonly string path;

    public DesktopRemoteConfig(string path)
    {
        this.path = path;
    }

    public override void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchTaskState> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Task.Run(() =>
        {
            var values = TryRead(path);
            if (values is null)
            {
                CompleteFetch(RemoteFetchTaskState.Faulted, new RemoteFetchInfo(RemoteLastFetchStatus.Failure, RemoteFetchFailureReason.Error, default), null, onDone);
            }
            else
            {
                CompleteFetch(RemoteFetchTaskState.Completed, new RemoteFetchInfo(RemoteLastFetchStatus.Success, RemoteFetchFailureReason.None, default), values, onDone);
            }
        });
    }

    /// <summary>Reads a flat JSON object; numbers, texts and booleans become value texts. Null when absent or unreadable.</summary>
    public static Dictionary<string, string>? TryRead(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return null;
            }

            if (file.Length > MaxFileBytes)
            {
                Log.Warning($"Remote configuration file {path} is larger than {MaxFileBytes} bytes; ignored.");
                return null;
            }

            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Remote configuration file {path} is not a JSON object; ignored.");
                return null;
            }

            var values = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? string.Empty,
                    JsonValueKind.Number => p.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => p.Value.GetRawText(),
                };
            }

            return values;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Remote configuration file {path} not read: {ex.Message}");
            return null;
        }
    }
}
