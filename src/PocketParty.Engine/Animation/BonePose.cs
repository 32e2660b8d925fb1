/*
 * Holds one bone's local transform, which BoneTrack.Sample overwrites channel by channel, and
 * mixes two of them into one.
 */
using System.Numerics;

namespace PocketParty.Engine.Animation;

/// <summary>One bone's local position, rotation and scale.</summary>
public struct BonePose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    public BonePose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>
    /// Lerps position and scale but slerps rotation, so the blended quaternion keeps unit length.
    /// </summary>
    public static BonePose Blend(in BonePose a, in BonePose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        Vector3.Lerp(a.Scale, b.Scale, t));
}
