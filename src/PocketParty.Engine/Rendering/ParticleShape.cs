namespace PocketParty.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere inside a sphere of the shape radius, flying outwards.</summary>
    Sphere = 0,

    /// <summary>Inside the upper half of the sphere, flying outwards and up.</summary>
    Hemisphere = 1,

    /// <summary>From a disc of the shape radius, flying up the emitter's +Y within the cone angle.</summary>
    Cone = 2,

    /// <summary>Anywhere inside a box of the box size, flying up the emitter's +Y.</summary>
    Box = 3,
}
