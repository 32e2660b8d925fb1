namespace PocketParty.Game.Core.Popups;

/// <summary>
/// A popup of the rounds that may have a second layout for minigames played on a vertical screen split. The
/// choice follows <see cref="IChosenMinigameDirection"/> on the game's services; with none, or with no vertical
/// layout named, the base layout is used.
/// </summary>
public sealed class InGamePopupData : PopupData
{
    public string verticalBasePopupPrefab = string.Empty;

    public override string GetPrefab()
    {
        var direction = EngineContext.CurrentOrNull?.Services.Get<IChosenMinigameDirection>();
        if (direction is { IsVertical: true } && !string.IsNullOrEmpty(verticalBasePopupPrefab))
        {
            return verticalBasePopupPrefab;
        }

        return basePopupPrefab;
    }
}
