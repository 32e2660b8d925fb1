namespace PocketParty.Game.Rounds.Motion;

/// <summary>Travels to a point over a time.</summary>
public interface IMoveToPoint
{
    event Action? OnComplete;

    void MoveTo(Transform target, Vector3 to, float duration);

    void Stop();
}
