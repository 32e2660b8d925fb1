namespace PocketParty.Engine.Rendering;

public enum ParticleSpace
{
    /// <summary>Particles move with the emitter (a glow around a character).</summary>
    Local = 0,

    /// <summary>Particles stay where they were born when the emitter moves (a trail of dust).</summary>
    World = 1,
}
