namespace PocketParty.Engine.Sdk.Browser;

/// <summary>Opens a web or store address outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>False (with a log line) when the address is refused or could not be opened.</summary>
    bool Open(string url);
}
