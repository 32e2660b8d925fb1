/*
 * Collects log entries in a list and answers queries about them. The list doubles as its own lock,
 * taken by each member that touches it, so reads can run while other threads log.
 */
namespace PocketParty.Engine.Diagnostics;

/// <summary>Keeps every line in memory, for tests to read.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                // A copy, so callers can loop over it while new entries arrive.
                return [.. entries];
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }

    public void Flush()
    {
    }

    public void Clear()
    {
        lock (entries)
        {
            entries.Clear();
        }
    }

    public bool Contains(string text, LogLevel? level = null)
    {
        lock (entries)
        {
            foreach (var e in entries)
            {
                // Case-sensitive search of the raw text, markup included; a null level matches
                // every level.
                if ((level is null || e.Level == level) && e.Text.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public List<LogEntry> AtLeast(LogLevel level)
    {
        lock (entries)
        {
            return entries.FindAll(e => e.Level >= level);
        }
    }
}
