/*
 * Drives one transform's rotation from where it stands at startup to a target set by one of the
 * For methods. Startup captures the starting orientation, and Render rebuilds the rotation from
 * that start on every call, so errors don't pile up between frames. The byQuaternion and aboutAxis
 * flags, with the mode, choose the formula; ResetState clears them so the next setup begins clean.
 */
using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>Turns a transform, the shortest way, by Euler numbers beyond 360 degrees, or about an axis.</summary>
public sealed class RotationTweener : Tween
{
    private Transform? transform;
    private bool local;
    private RotateMode mode;
    private Vector3 endEuler;
    private Quaternion endRotation;
    private bool byQuaternion;
    private Vector3 axis;
    private float angle;
    private bool aboutAxis;
    private Quaternion startRotation;
    private Vector3 startEuler;

    /// <summary>
    /// Leaves byQuaternion and aboutAxis alone, so both must still be false, as on a new instance
    /// or after ResetState.
    /// </summary>
    internal RotationTweener ForEuler(Transform t, Vector3 end, RotateMode rotateMode, bool isLocal)
    {
        transform = t;
        endEuler = end;
        mode = rotateMode;
        local = isLocal;
        SetTargetAndLife(t);
        return this;
    }

    internal RotationTweener ForQuaternion(Transform t, Quaternion end, bool isLocal)
    {
        transform = t;
        endRotation = end;
        byQuaternion = true;
        mode = RotateMode.Fast;
        local = isLocal;
        SetTargetAndLife(t);
        return this;
    }

    internal RotationTweener ForLocalAxis(Transform t, Vector3 localAxis, float degrees)
    {
        transform = t;
        axis = Mathx.NormalizeSafe(localAxis);
        angle = degrees;
        aboutAxis = true;
        local = true;
        SetTargetAndLife(t);
        return this;
    }

    protected override void Startup()
    {
        startRotation = local ? transform!.LocalRotation : transform!.Rotation;
        startEuler = Mathx.ToEuler(startRotation);
        // A target given as a quaternion is already in endRotation and must not be overwritten
        // from endEuler.
        if (!byQuaternion && mode == RotateMode.Fast)
        {
            endRotation = Mathx.Euler(endEuler);
        }
    }

    protected override void Render(float eased, float progress)
    {
        Quaternion q;
        if (aboutAxis)
        {
            // Eased isn't clamped, so an overshooting ease carries the turn past its end angle and
            // back.
            q = startRotation * Mathx.AngleAxis(angle * eased, axis);
        }
        else
        {
            switch (mode)
            {
                case RotateMode.FastBeyond360:
                    // Blending the numbers keeps full turns: from 0 to 720, halfway is 360, where
                    // a quaternion blend would see no turn at all.
                    q = Mathx.Euler(Vector3.Lerp(startEuler, endEuler, eased));
                    break;
                case RotateMode.LocalAxisAdd:
                    // The right-hand factor applies first, so the added turn is about the object's
                    // own axes; the next case swaps the order to turn about the fixed outer axes.
                    q = startRotation * Mathx.Euler(endEuler * eased);
                    break;
                case RotateMode.WorldAxisAdd:
                    q = Mathx.Euler(endEuler * eased) * startRotation;
                    break;
                default:
                    q = Quaternion.Slerp(startRotation, endRotation, eased);
                    break;
            }
        }

        if (local)
        {
            transform!.LocalRotation = q;
        }
        else
        {
            transform!.Rotation = q;
        }
    }

    protected override void ResetState()
    {
        transform = null;
        byQuaternion = false;
        aboutAxis = false;
        mode = RotateMode.Fast;
    }
}
