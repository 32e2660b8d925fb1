using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>A range sensor that keeps the targets inside it and names the one to aim at.</summary>
public interface IFindAllTarget : ITriggerEnterHandler, ITriggerExitHandler
{
    Collider? ThisCollider { get; }

    Collider? GetCurrentTarget();

    List<Collider> GetAllTarget();
}
