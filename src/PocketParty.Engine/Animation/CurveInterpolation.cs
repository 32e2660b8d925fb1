namespace PocketParty.Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight line (slerp for quaternion keys).</summary>
    Linear = 0,

    /// <summary>
    /// Hermite with Catmull-Rom tangents, flattened at local peaks so a pose key is never overshot; cyclic clips
    /// take their end tangents across the loop seam. Quaternion keys ease in and out of every key instead.
    /// </summary>
    Smooth = 1,

    /// <summary>Holds each key's value until the next key.</summary>
    Step = 2,
}
