/*
 * Writes each entry to standard error as a level prefix plus its text, which goes through
 * ColorMarkup.ToAnsi or ColorMarkup.Strip depending on one flag.
 */
namespace PocketParty.Engine.Diagnostics;

/// <summary>Prints lines to standard error, coloured on a terminal and plain when redirected.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>
    /// Decided once at construction; colour needs both a real terminal and no NO_COLOR variable.
    /// </summary>
    private readonly bool ansi = !Console.IsErrorRedirected && Environment.GetEnvironmentVariable("NO_COLOR") is null;

    public void Write(in LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Debug => "[debug] ",
            LogLevel.Warning => ansi ? "\u001b[33m[warn]\u001b[0m " : "[warn] ",
            LogLevel.Error => ansi ? "\u001b[31m[error]\u001b[0m " : "[error] ",
            _ => "[info] ",
        };
        Console.Error.WriteLine(prefix + (ansi ? ColorMarkup.ToAnsi(entry.Text) : ColorMarkup.Strip(entry.Text)));
    }

    public void Flush() => Console.Error.Flush();
}
