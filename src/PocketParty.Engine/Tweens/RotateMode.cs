namespace PocketParty.Engine.Tweens;

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation (never more than 180 degrees).</summary>
    Fast = 0,

    /// <summary>Euler angles interpolated as numbers, so 0 to 720 spins twice.</summary>
    FastBeyond360 = 1,

    /// <summary>The angles are added about the object's own axes, any size.</summary>
    LocalAxisAdd = 2,

    /// <summary>The angles are added about the world axes, any size.</summary>
    WorldAxisAdd = 3,
}
