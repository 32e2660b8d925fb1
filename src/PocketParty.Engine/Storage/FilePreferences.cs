using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Storage;

/// <summary>
/// Preferences in one JSON file. Every change is written at once in the background with an atomic replace, so a
/// frame never waits for the disk and a crash leaves the previous or the new file, never a torn one. A file that
/// cannot be read is set aside under a dated name and the store starts empty.
/// </summary>
public sealed class FilePreferences : IPreferences, IDisposable
{
    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, JsonNode> values = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly Thread writerThread;
    private readonly AutoResetEvent wake = new(false);
    private string? pendingText;
    private long requestedVersion;
    private long writtenVersion;
    private bool disposed;

    public FilePreferences(string path, Func<DateTime>? now = null)
    {
        FilePath = Path.GetFullPath(path);
        Load(now ?? (() => DateTime.Now));
        writerThread = new Thread(WriterLoop) { IsBackground = true, Name = "preferences writer" };
        writerThread.Start();
    }

    public string FilePath { get; }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<string>(out var s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<int>(out var i) ? i : defaultValue;

    public void SetString(string key, string value)
    {
        values[key] = JsonValue.Create(value);
        Schedule();
    }

    public void SetInt(string key, int value)
    {
        values[key] = JsonValue.Create(value);
        Schedule();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Schedule();
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        Schedule();
    }

    public void Flush()
    {
        lock (gate)
        {
            while (writtenVersion < requestedVersion && !disposed)
            {
                Monitor.Wait(gate, 100);
            }
        }
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            disposed = true;
        }

        wake.Set();
        writerThread.Join(2000);
        wake.Dispose();
    }

    private void Schedule()
    {
        var obj = new JsonObject();
        foreach (var (k, v) in values)
        {
            obj[k] = v.DeepClone();
        }

        var text = obj.ToJsonString(WriteOptions);
        lock (gate)
        {
            pendingText = text;
            requestedVersion++;
        }

        wake.Set();
    }

    private void WriterLoop()
    {
        while (true)
        {
            wake.WaitOne();
            string? text;
            long version;
            lock (gate)
            {
                text = pendingText;
                version = requestedVersion;
                pendingText = null;
                if (text is null && disposed)
                {
                    return;
                }
            }

            if (text is not null)
            {
                try
                {
                    AtomicFile.WriteAllText(FilePath, text);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Preferences could not be saved to {FilePath}: {ex.Message}");
                }
            }

            lock (gate)
            {
                writtenVersion = Math.Max(writtenVersion, version);
                Monitor.PulseAll(gate);
                if (disposed && pendingText is null)
                {
                    return;
                }
            }
        }
    }

    private void Load(Func<DateTime> now)
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            var text = File.ReadAllText(FilePath);
            if (JsonNode.Parse(text) is not JsonObject obj)
            {
                throw new JsonException("The file does not hold a JSON object.");
            }

            foreach (var (k, v) in obj)
            {
                if (v is JsonValue jv && (jv.TryGetValue<string>(out _) || jv.TryGetValue<int>(out _)))
                {
                    values[k] = jv.DeepClone();
                }
                else
                {
                    Log.Warning($"Preferences: key '{k}' holds neither a string nor an integer and is ignored.");
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException or System.Text.DecoderFallbackException)
        {
            var aside = $"{FilePath}.unreadable-{now():yyyyMMdd-HHmmss}";
            try
            {
                File.Move(FilePath, aside, overwrite: true);
                Log.Error($"Preferences file {FilePath} is unreadable ({ex.Message}); kept it as {aside} and started empty.");
            }
            catch (IOException moveEx)
            {
                Log.Error($"Preferences file {FilePath} is unreadable ({ex.Message}) and could not be set aside: {moveEx.Message}");
            }

            values.Clear();
        }
    }
}
