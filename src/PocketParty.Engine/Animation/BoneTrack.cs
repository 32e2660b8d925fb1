using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Animation;

/// <summary>
/// The keyed channels of one bone, found by its path of child names under the animator's object ("" is the
/// animator's own object). A channel without keys leaves that part of the bone at its bind pose.
/// </summary>
public sealed class BoneTrack
{
    private CurveInterpolation interpolation;

    internal BoneTrack(string path, CurveInterpolation interpolation)
    {
        Path = path;
        this.interpolation = interpolation;
    }

    public string Path { get; }

    public Vector3Curve? Position { get; private set; }

    /// <summary>Rotation keyed as Euler angles in degrees (Z, then X, then Y, like <see cref="Mathx.Euler(Vector3)"/>).</summary>
    public Vector3Curve? EulerRotation { get; private set; }

    /// <summary>Rotation keyed as quaternions.</summary>
    public QuaternionCurve? Rotation { get; private set; }

    public Vector3Curve? Scale { get; private set; }

    /// <summary>Sets how every channel of this track moves between keys, now and for channels made later.</summary>
    public BoneTrack Interpolate(CurveInterpolation mode)
    {
        interpolation = mode;
        Position?.Interpolation = mode;
        EulerRotation?.Interpolation = mode;
        Rotation?.Interpolation = mode;
        Scale?.Interpolation = mode;
        return this;
    }

    public BoneTrack PositionKey(float time, Vector3 localPosition)
    {
        (Position ??= new Vector3Curve(interpolation)).AddKey(time, localPosition);
        return this;
    }

    public BoneTrack EulerKey(float time, Vector3 localEulerDegrees)
    {
        if (Rotation is not null)
        {
            throw new InvalidOperationException($"Track '{Path}' already keys its rotation as quaternions.");
        }

        (EulerRotation ??= new Vector3Curve(interpolation)).AddKey(time, localEulerDegrees);
        return this;
    }

    public BoneTrack RotationKey(float time, Quaternion localRotation)
    {
        if (EulerRotation is not null)
        {
            throw new InvalidOperationException($"Track '{Path}' already keys its rotation as Euler angles.");
        }

        (Rotation ??= new QuaternionCurve(interpolation)).AddKey(time, localRotation);
        return this;
    }

    public BoneTrack ScaleKey(float time, Vector3 localScale)
    {
        (Scale ??= new Vector3Curve(interpolation)).AddKey(time, localScale);
        return this;
    }

    /// <summary>Overwrites the keyed channels of <paramref name="pose"/> with their values at <paramref name="time"/>.</summary>
    public void Sample(float time, float loopLength, ref BonePose pose)
    {
        if (Position is { KeyCount: > 0 })
        {
            pose.Position = Position.Evaluate(time, loopLength);
        }

        if (EulerRotation is { KeyCount: > 0 })
        {
            pose.Rotation = Mathx.Euler(EulerRotation.Evaluate(time, loopLength));
        }
        else if (Rotation is { KeyCount: > 0 })
        {
            pose.Rotation = Rotation.Evaluate(time);
        }

        if (Scale is { KeyCount: > 0 })
        {
            pose.Scale = Scale.Evaluate(time, loopLength);
        }
    }
}
