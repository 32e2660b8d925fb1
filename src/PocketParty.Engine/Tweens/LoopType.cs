namespace PocketParty.Engine.Tweens;

/// <summary>What a tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart = 0,

    /// <summary>Play backward on every second loop.</summary>
    Yoyo = 1,
}
