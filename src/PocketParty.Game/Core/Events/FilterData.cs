namespace PocketParty.Game.Core.Events;

/// <summary>A stored filter description: its class name and its data.</summary>
public sealed class FilterData
{
    public string className = string.Empty;
    public string data = string.Empty;
}
