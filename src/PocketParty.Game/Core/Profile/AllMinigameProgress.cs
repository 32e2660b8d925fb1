namespace PocketParty.Game.Core.Profile;

/// <summary>Which minigames have shown their tutorial.</summary>
public sealed partial class AllMinigameProgress
{
    public List<MinigameProgress> allProgress = [];
}
