namespace PocketParty.Testing.Fakes;

/// <summary>How a scripted full-screen ad plays out once shown.</summary>
public enum ScriptedAdShow
{
    /// <summary>Displayed (with its revenue) on the next frame; reward (rewarded ads) and close on the one after.</summary>
    Complete = 0,

    /// <summary>Displayed, then closed by the player before any reward.</summary>
    ClosedEarly = 1,

    /// <summary>Fails to display.</summary>
    DisplayFailed = 2,

    /// <summary>Displayed and stays on screen until the test closes it.</summary>
    StayOpen = 3,
}
