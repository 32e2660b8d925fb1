using System.Text;

namespace PocketParty.Engine.Diagnostics;

/// <summary>
/// Appends readable lines to a log file. Lines are buffered and written at the end of each frame (and at once for
/// errors), so logging never waits on the disk mid-frame. The previous run's file is kept as "&lt;name&gt;.1".
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? writer;
    private bool dirty;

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

            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] Log file {path} cannot be written: {ex.Message}");
        }
    }

    public string Path { get; }

    public void Write(in LogEntry entry)
    {
        if (writer is null)
        {
            return;
        }

        writer.Write(entry.Time.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        writer.Write(entry.Level switch
        {
            LogLevel.Debug => " DEBUG ",
            LogLevel.Warning => " WARN  ",
            LogLevel.Error => " ERROR ",
            _ => " INFO  ",
        });
        writer.WriteLine(ColorMarkup.Strip(entry.Text));
        dirty = true;
        if (entry.Level == LogLevel.Error)
        {
            Flush();
        }
    }

    public void Flush()
    {
        if (writer is not null && dirty)
        {
            writer.Flush();
            dirty = false;
        }
    }

    public void Dispose()
    {
        Flush();
        writer?.Dispose();
    }
}
