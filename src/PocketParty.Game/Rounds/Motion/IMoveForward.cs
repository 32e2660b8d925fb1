namespace PocketParty.Game.Rounds.Motion;

/// <summary>Sets off straight ahead at a speed and keeps going on its own (bullets, thrown things).</summary>
public interface IMoveForward
{
    void StartMoveForward(float speed);
}
