namespace PocketParty.Game;

/// <summary>How the game is wired for one run: the desktop passes its real services, tests their fakes.</summary>
public sealed class GameBootOptions
{
    /// <summary>Load the first scene at once instead of on the first frame (tests that inspect the boot state).</summary>
    public bool LoadFirstSceneImmediately { get; set; } = true;
}
