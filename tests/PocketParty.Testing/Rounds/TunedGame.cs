namespace PocketParty.Testing.Rounds;

/// <summary>A headless game started with a row's tuning; disposing it closes the game, then puts the tuning back.</summary>
public sealed class TunedGame(HeadlessGame game, Action? undo) : IDisposable
{
    public HeadlessGame Game { get; } = game;

    public void Dispose()
    {
        Game.Dispose();
        undo?.Invoke();
    }
}
