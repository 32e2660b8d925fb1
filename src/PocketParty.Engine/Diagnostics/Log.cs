using PocketParty.Engine.Core;

namespace PocketParty.Engine.Diagnostics;

/// <summary>The game's log. Lines keep their colour markup; the sinks decide how to show it.</summary>
public static class Log
{
    /// <summary>Used before any engine context exists, and by worker threads after it is gone.</summary>
    private static readonly Logger Fallback = CreateFallback();

    private static Logger Current => EngineContext.CurrentOrNull?.Logger ?? Fallback;

    public static void Debug(string text) => Current.Write(LogLevel.Debug, text);

    public static void Info(string text) => Current.Write(LogLevel.Info, text);

    public static void Warning(string text) => Current.Write(LogLevel.Warning, text);

    public static void Error(string text) => Current.Write(LogLevel.Error, text);

    public static void Exception(Exception ex, string context) => Current.Write(LogLevel.Error, $"{context}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    private static Logger CreateFallback()
    {
        var l = new Logger();
        l.AddSink(new ConsoleLogSink());
        return l;
    }
}
