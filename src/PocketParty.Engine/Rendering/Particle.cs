using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>One live particle. Position is in world space, or the emitter's space for local systems.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;

    /// <summary>Degrees, around the view direction.</summary>
    public float Rotation;
    public float AngularVelocity;
}
