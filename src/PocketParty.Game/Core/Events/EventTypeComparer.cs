/*
 * Equality and hash both come from the enum's number, so equal keys hash alike.
 */
namespace PocketParty.Game.Core.Events;

public sealed class EventTypeComparer : IEqualityComparer<EventName>
{
    public bool Equals(EventName x, EventName y) => x == y;

    public int GetHashCode(EventName obj) => (int)obj;
}
