namespace PocketParty.Engine.Diagnostics;

/// <summary>One log line as the game wrote it, colour markup included.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, DateTime Time)
{
    /// <summary>The text without its colour markup.</summary>
    public string PlainText => ColorMarkup.Strip(Text);

    public override string ToString() => $"[{Level}] {PlainText}";
}
