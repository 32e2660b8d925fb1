using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>
/// The laser of the sweeping wall. It blasts whoever it catches up with, that is, runners still ahead of it up
/// the course; a runner who stood up again at the start behind it walks through it from behind unharmed.
/// </summary>
public sealed class LaserWall : DeathTrap
{
    protected override bool Catches(Collider other) => other.Transform.Position.Z <= Transform.Position.Z;
}
