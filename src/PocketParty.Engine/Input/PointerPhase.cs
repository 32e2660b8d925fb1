/*
 * Stages of a pointer's press; Pointer.IsDown accepts Began, Moved and Stationary.
 */
namespace PocketParty.Engine.Input;

public enum PointerPhase
{
    None = 0,
    Began = 1,
    Moved = 2,
    Stationary = 3,
    Ended = 4,
}
