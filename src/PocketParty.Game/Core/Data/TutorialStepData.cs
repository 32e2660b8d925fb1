namespace PocketParty.Game.Core.Data;

/// <summary>One how-to-play page: an illustration drawn by code (its key) and a localized description term.</summary>
public sealed class TutorialStepData
{
    public string illustration = string.Empty;
    public string localizedDes = string.Empty;
}
