namespace PocketParty.Game.Rounds.Motion;

/// <summary>Jumps, and tells when the jump starts, turns into a fall and lands.</summary>
public interface IJumpable
{
    event Action? OnStartJump;

    event Action? OnStartFalling;

    event Action? OnLanded;

    bool IsGrounded();

    void DoJump();

    void KillJumpImmediately();
}
