namespace PocketParty.Game.Core.Flow;

/// <summary>The phase the application is in.</summary>
public enum GameState
{
    None = 0,
    FakeLoadingMainScene = 1,
    MainScene = 2,
    PlayingScene = 3,
}
