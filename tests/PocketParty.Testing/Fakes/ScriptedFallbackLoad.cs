namespace PocketParty.Testing.Fakes;

/// <summary>How a scripted load of the fallback network answers.</summary>
public enum ScriptedFallbackLoad
{
    Ad = 0,
    Error = 1,

    /// <summary>Neither an ad nor an error (an SDK fault the game must survive).</summary>
    Nothing = 2,
}
