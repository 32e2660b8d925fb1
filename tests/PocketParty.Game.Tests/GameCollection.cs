namespace PocketParty.Game.Tests;

/// <summary>Game tests share the engine's static facades, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
