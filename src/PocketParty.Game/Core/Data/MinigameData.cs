using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>One minigame of the catalogue. Icon and music are keys that the drawing and sound code resolve.</summary>
public sealed class MinigameData
{
    public string icon = string.Empty;
    public MinigameId id;
    public string localizedName = string.Empty;
    public string sceneName = string.Empty;
    public GameType type;
    public GameDirection direction;
    public string backgroundSound = string.Empty;
    public List<TutorialStepData> tutorials = [];

    public bool IsHasTutorial => tutorials is { Count: > 0 };
}
