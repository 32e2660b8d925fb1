using System.Text;

namespace PocketParty.Engine.Diagnostics;

/// <summary>
/// Appends readable lines to a log file. Lines are buffered and written at the end of each frame (and at once for
/// errors), so logging never waits on the disk mid-frame. The previous run's file is kept as "&lt;name&gt;.1".
/// A log that cannot be written (a full disk, a folder gone read-only) never stops the game: the lines wait in a
/// bounded buffer and are written once the disk takes them again, retried at most once a second.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Most characters kept while the disk refuses them; older lines give way to newer ones.</summary>
    public const int MaxPendingChars = 256 * 1024;

    private const long RetryMilliseconds = 1000;

    private readonly Stream? stream;
    private readonly StringBuilder pending = new();
    private readonly UTF8Encoding encoding = new(false);
    private byte[] bytes = new byte[4096];
    private long retryAt;
    private int droppedLines;
    private bool failing;

    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            // Unbuffered: a write the disk refuses fails here and now, and nothing half-written lingers in a buffer.
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] Log file {path} cannot be written: {ex.Message}");
        }
    }

    /// <summary>Writes to a stream the caller made (tests give one that refuses writes like a full disk).</summary>
    internal FileLogSink(Stream stream, string name)
    {
        Path = name;
        this.stream = stream;
    }

    public string Path { get; }

    /// <summary>Tests: retry a refused write at every flush instead of once a second.</summary>
    internal bool RetryAtOnce { get; set; }

    /// <summary>True while the last write to the file failed; the lines since then wait for the next attempt.</summary>
    public bool IsFailing => failing;

    public void Write(in LogEntry entry)
    {
        if (stream is null)
        {
            return;
        }

        pending.Append(entry.Time.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        pending.Append(entry.Level switch
        {
            LogLevel.Debug => " DEBUG ",
            LogLevel.Warning => " WARN  ",
            LogLevel.Error => " ERROR ",
            _ => " INFO  ",
        });
        pending.Append(ColorMarkup.Strip(entry.Text)).Append('\n');
        if (entry.Level == LogLevel.Error)
        {
            Flush();
        }
        else if (pending.Length > MaxPendingChars)
        {
            TrimPending();
        }
    }

    public void Flush()
    {
        if (stream is null || pending.Length == 0)
        {
            return;
        }

        var now = Environment.TickCount64;
        if (failing && now < retryAt && !RetryAtOnce)
        {
            TrimPending();
            return;
        }

        if (droppedLines > 0)
        {
            pending.Insert(0, $"... {droppedLines} log lines lost while the disk was full ...\n");
            droppedLines = 0;
        }

        var text = pending.ToString();
        var count = encoding.GetByteCount(text);
        if (bytes.Length < count)
        {
            bytes = new byte[Math.Max(count, bytes.Length * 2)];
        }

        encoding.GetBytes(text, 0, text.Length, bytes, 0);
        try
        {
            stream.Write(bytes, 0, count);
            pending.Clear();
            if (failing)
            {
                failing = false;
                Console.Error.WriteLine($"[info] Log file {Path} is written again.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (!failing)
            {
                Console.Error.WriteLine($"[warn] Log file {Path} cannot be written ({ex.Message}); lines wait until it can.");
            }

            failing = true;
            retryAt = now + RetryMilliseconds;
            TrimPending();
        }
    }

    public void Dispose()
    {
        Flush();
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Nothing left to write: a refused close loses nothing more.
        }
    }

    private void TrimPending()
    {
        if (pending.Length <= MaxPendingChars)
        {
            return;
        }

        // Drop whole lines from the front, so the newest lines (which explain the state now) survive.
        var cut = pending.Length - MaxPendingChars / 2;
        var text = pending.ToString(0, Math.Min(pending.Length, cut + 4096));
        var newline = text.IndexOf('\n', Math.Min(cut, text.Length - 1));
        var remove = newline < 0 ? cut : newline + 1;
        for (var i = 0; i < remove; i++)
        {
            if (pending[i] == '\n')
            {
                droppedLines++;
            }
        }

        pending.Remove(0, remove);
    }
}
