namespace PocketParty.Game.Core.Events;

/// <summary>Turns an event payload into the value an <see cref="EventDataBinder"/> writes.</summary>
public abstract class AbstractFilter
{
    public abstract object? Filter(object? data);
}
