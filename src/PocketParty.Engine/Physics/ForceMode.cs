namespace PocketParty.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step: the change is F / mass x step.</summary>
    Force = 0,

    /// <summary>An acceleration over the next step, whatever the mass: a x step.</summary>
    Acceleration = 5,

    /// <summary>A momentum change at once: J / mass.</summary>
    Impulse = 1,

    /// <summary>A velocity change at once, whatever the mass.</summary>
    VelocityChange = 2,
}
