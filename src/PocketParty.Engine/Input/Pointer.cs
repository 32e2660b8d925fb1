using System.Numerics;

namespace PocketParty.Engine.Input;

/// <summary>One finger or the mouse during a frame. Positions are window pixels, origin top left.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase)
{
    public bool IsDown => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;
}
