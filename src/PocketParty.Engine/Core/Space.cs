namespace PocketParty.Engine.Core;

/// <summary>Whether a move or turn is along the world's axes or the object's own.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
