using PocketParty.Engine.Physics;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Weapons;

/// <summary>Gives its rigid body one push along the object's forward; physics carries it from there.</summary>
public sealed class RigidbodyMoveForward : Behaviour, IMoveForward
{
    private Rigidbody? rb;

    public Rigidbody? ThisRigidbody => rb is { IsAlive: true } ? rb : rb = GetComponent<Rigidbody>();

    public void StartMoveForward(float speed)
    {
        if (ThisRigidbody is { } body)
        {
            body.Velocity = Transform.Forward * speed;
        }
    }
}
