namespace PocketParty.Testing.Fakes;

/// <summary>How a scripted fallback ad plays out once shown.</summary>
public enum ScriptedFallbackShow
{
    /// <summary>Opened and paid on the next frame, closed on the one after.</summary>
    Complete = 0,
    FailToPresent = 1,

    /// <summary>Opened and left on screen until the test closes it.</summary>
    StayOpen = 2,
}
