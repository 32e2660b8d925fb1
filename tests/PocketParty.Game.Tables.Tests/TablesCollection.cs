namespace PocketParty.Game.Tests.Rounds.Tables;

/// <summary>The tables share the engine's static facades too, so they run one at a time within their process.</summary>
[CollectionDefinition(GameCollection.Name, DisableParallelization = true)]
public sealed class TablesCollection
{
}
