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
    private long attemptedVersion;
    private volatile bool savesFailing;
    private int failedAttempts;
    private bool disposed;

    public FilePreferences(string path, Func<DateTime>? now = null)
    {
        FilePath = Path.GetFullPath(path);
        Load(now ?? (() => DateTime.Now));
        writerThread = new Thread(WriterLoop) { IsBackground = true, Name = "preferences writer" };
        writerThread.Start();
    }

    public string FilePath { get; }

    /// <summary>How long a refused save waits before it is tried again.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <inheritdoc />
    public bool SavesFailing => savesFailing;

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

    /// <summary>
    /// Waits until every change so far has been tried on the disk. A save the disk refuses does not hold the caller
    /// (the game must be able to quit with a full disk): the newest record stays in memory and is retried.
    /// </summary>
    public void Flush()
    {
        lock (gate)
        {
            while (attemptedVersion < requestedVersion && !disposed)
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
            // While saves fail, wake up now and then to try the newest text again, even with no new change.
            wake.WaitOne(savesFailing ? RetryDelay : Timeout.InfiniteTimeSpan);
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
                    if (savesFailing)
                    {
                        savesFailing = false;
                        Log.Info($"Preferences are saved again, after {failedAttempts} refused attempts.");
                    }

                    failedAttempts = 0;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    failedAttempts++;
                    lock (gate)
                    {
                        // Keep the newest text for the next attempt, unless a newer change has replaced it.
                        pendingText ??= text;
                    }

                    if (!savesFailing)
                    {
                        savesFailing = true;
                        Log.Error($"Preferences could not be saved to {FilePath}: {ex.Message}. They stay in memory and are saved as soon as the disk allows.");
                    }
                }
            }

            lock (gate)
            {
                attemptedVersion = Math.Max(attemptedVersion, version);
                Monitor.PulseAll(gate);
                if (disposed && (pendingText is null || savesFailing))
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

            // Read into a scratch table first: a file that fails half-way (a key given twice) is set aside whole.
            var read = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
            foreach (var (k, v) in obj)
            {
                if (read.ContainsKey(k))
                {
                    throw new JsonException($"The key '{k}' is given twice.");
                }

                if (v is JsonValue jv && (jv.TryGetValue<string>(out _) || jv.TryGetValue<int>(out _)))
                {
                    read[k] = jv.DeepClone();
                }
                else
                {
                    // Never drop what a key holds: its JSON text is kept as a string, so a record stored as an
                    // object still reads and nothing is lost at the next save.
                    read[k] = JsonValue.Create(v?.ToJsonString() ?? "null");
                    Log.Warning($"Preferences: key '{k}' holds neither a string nor an integer; its text is kept as a string.");
                }
            }

            foreach (var (k, v) in read)
            {
                values[k] = v;
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            var aside = $"{FilePath}.unreadable-{now():yyyyMMdd-HHmmss}";
            try
            {
                File.Move(FilePath, aside, overwrite: true);
                Log.Error($"Preferences file {FilePath} is unreadable ({ex.Message}); kept it as {aside} and started empty.");
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences file {FilePath} is unreadable ({ex.Message}) and could not be set aside: {moveEx.Message}");
            }

            values.Clear();
        }
    }
}
