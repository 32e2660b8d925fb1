/*
 * Drops entries below the minimum level, then passes the rest to each sink in the order added. One
 * lock guards the sink list and stays held during sink calls, so a slow sink delays other logging
 * threads.
 */
namespace PocketParty.Engine.Diagnostics;

/// <summary>Fans log lines out to its sinks. Thread-safe, so worker threads may log too.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> sinks = [];
    private readonly object gate = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
        }
    }

    public void Write(LogLevel level, string text)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        // Stamped once, before the lock, so the sinks all see the same time.
        var entry = new LogEntry(level, text, DateTime.Now);
        lock (gate)
        {
            foreach (var s in sinks)
            {
                s.Write(entry);
            }
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            foreach (var s in sinks)
            {
                s.Flush();
            }
        }
    }
}
