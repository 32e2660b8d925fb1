/*
 * Lets a caller start, stop and observe movement without knowing what drives it.
 */
namespace PocketParty.Game.Rounds.Motion;

/// <summary>Moves in a direction.</summary>
public interface IMovable
{
    event Action? OnStartMove;

    event Action? OnStopMove;

    bool IsMoving { get; }

    void Move(Vector3 _direction);

    void StopMove();
}
