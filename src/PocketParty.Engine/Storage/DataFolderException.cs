namespace PocketParty.Engine.Storage;

/// <summary>The data folder cannot be used: the message says why, for a person, and names the setting.</summary>
public sealed class DataFolderException(string message, int exitCode, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The process exit code for this reason.</summary>
    public int ExitCode { get; } = exitCode;
}
