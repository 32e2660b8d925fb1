namespace PocketParty.Engine.Animation;

/// <summary>Which clock drives an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still while the game is paused.</summary>
    Normal = 0,

    /// <summary>Real time: keeps playing under a time scale of 0 (menus, popups).</summary>
    UnscaledTime = 1,
}
