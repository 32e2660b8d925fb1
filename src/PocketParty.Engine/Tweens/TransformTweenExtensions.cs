/*
 * Each method here takes a tweener from the running engine's pool, tells it which transform and
 * end values to use through its `For...` method, and gives it a length through `Tween.Timed`. The
 * tweener comes out of the pool already set to play, so callers chain settings such as delay or
 * ease on the returned object before the engine next advances it. Moves and scales all go through
 * `Value`, while rotations, jumps, punches, shakes and paths use tweener types of their own.
 */
using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>Tweens of a transform: <c>transform.TweenMove(target, 0.3f).SetEase(Ease.OutBack)</c>.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// Read afresh on every call and not kept in a field, so a tween goes to whichever engine is
    /// current when it is created.
    /// </summary>
    private static TweenEngine Engine => TweenEngine.Current;

    /// <summary>
    /// The last argument is a bit mask of the axes to drive: 0b001 is X, 0b010 is Y and 0b100 is Z,
    /// so 0b111 drives the whole vector.
    /// </summary>
    public static ValueTweener TweenMove(this Transform t, Vector3 end, float duration) => Value(t, ValueChannel.Position, end, duration, 0b111);

    /// <summary>
    /// The zeros for Y and Z only fill the vector; the mask marks X as the axis that counts.
    /// `TweenMoveX(5f, 1f)` passes (5, 0, 0) with 0b001, so value and mask must be changed
    /// together.
    /// </summary>
    public static ValueTweener TweenMoveX(this Transform t, float x, float duration) => Value(t, ValueChannel.Position, new Vector3(x, 0f, 0f), duration, 0b001);

    public static ValueTweener TweenMoveY(this Transform t, float y, float duration) => Value(t, ValueChannel.Position, new Vector3(0f, y, 0f), duration, 0b010);

    public static ValueTweener TweenMoveZ(this Transform t, float z, float duration) => Value(t, ValueChannel.Position, new Vector3(0f, 0f, z), duration, 0b100);

    public static ValueTweener TweenLocalMove(this Transform t, Vector3 end, float duration) => Value(t, ValueChannel.LocalPosition, end, duration, 0b111);

    public static ValueTweener TweenLocalMoveX(this Transform t, float x, float duration) => Value(t, ValueChannel.LocalPosition, new Vector3(x, 0f, 0f), duration, 0b001);

    public static ValueTweener TweenLocalMoveY(this Transform t, float y, float duration) => Value(t, ValueChannel.LocalPosition, new Vector3(0f, y, 0f), duration, 0b010);

    public static ValueTweener TweenLocalMoveZ(this Transform t, float z, float duration) => Value(t, ValueChannel.LocalPosition, new Vector3(0f, 0f, z), duration, 0b100);

    public static ValueTweener TweenScale(this Transform t, Vector3 end, float duration) => Value(t, ValueChannel.LocalScale, end, duration, 0b111);

    /// <summary>
    /// Uniform scale: the one number is copied to all three axes, so 1.5 becomes (1.5, 1.5, 1.5).
    /// </summary>
    public static ValueTweener TweenScale(this Transform t, float end, float duration) => Value(t, ValueChannel.LocalScale, new Vector3(end), duration, 0b111);

    /// <summary>World rotation to Euler angles in degrees; see <see cref="RotateMode"/> for the way it turns.</summary>
    public static RotationTweener TweenRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.Timed(Engine.Rent<RotationTweener>().ForEuler(t, endEuler, mode, false), duration);

    /// <summary>
    /// The final `true` selects local rotation; `TweenRotate` passes `false` for world rotation.
    /// </summary>
    public static RotationTweener TweenLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.Timed(Engine.Rent<RotationTweener>().ForEuler(t, endEuler, mode, true), duration);

    /// <summary>
    /// Takes no `RotateMode`, because a quaternion holds an orientation and not a number of turns:
    /// 360 degrees ends where 0 does. Use the Euler or axis overloads when the turns matter.
    /// </summary>
    public static RotationTweener TweenRotate(this Transform t, Quaternion end, float duration) =>
        Tween.Timed(Engine.Rent<RotationTweener>().ForQuaternion(t, end, false), duration);

    public static RotationTweener TweenLocalRotate(this Transform t, Quaternion end, float duration) =>
        Tween.Timed(Engine.Rent<RotationTweener>().ForQuaternion(t, end, true), duration);

    /// <summary>Turns by <paramref name="degrees"/> about the transform's own <paramref name="localAxis"/> (any number of turns).</summary>
    public static RotationTweener TweenLocalAxisRotate(this Transform t, Vector3 localAxis, float degrees, float duration) =>
        Tween.Timed(Engine.Rent<RotationTweener>().ForLocalAxis(t, localAxis, degrees), duration);

    /// <summary>
    /// `jumpPower` and `numJumps` are handed on unchecked; only the duration is clamped here, by
    /// `Timed`.
    /// </summary>
    public static JumpTweener TweenJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Tween.Timed(Engine.Rent<JumpTweener>().For(t, end, jumpPower, numJumps, false), duration);

    public static JumpTweener TweenLocalJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Tween.Timed(Engine.Rent<JumpTweener>().For(t, end, jumpPower, numJumps, true), duration);

    /// <summary>A springy kick of the scale that settles back (buttons, landings, rewards).</summary>
    public static PunchTweener TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Timed(Engine.Rent<PunchTweener>().ForPunch(t, punch, vibrato, elasticity, true), duration);

    /// <summary>
    /// The final flag of `ForPunch` and `ForShake` chooses scale (`true`) or position (`false`). It
    /// is not the world or local flag that the rotation, jump and path calls end with.
    /// </summary>
    public static PunchTweener TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Timed(Engine.Rent<PunchTweener>().ForPunch(t, punch, vibrato, elasticity, false), duration);

    /// <summary>Random jolts of the scale that shrink to nothing; <paramref name="vibrato"/> is jolts per second.</summary>
    public static PunchTweener TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        Tween.Timed(Engine.Rent<PunchTweener>().ForShake(t, strength, vibrato, true), duration);

    /// <summary>
    /// The shakes take duration before strength, the reverse of the punches, so check the argument
    /// order when swapping one for the other.
    /// </summary>
    public static PunchTweener TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        Tween.Timed(Engine.Rent<PunchTweener>().ForShake(t, strength, vibrato, false), duration);

    /// <summary>Along a smooth curve through <paramref name="waypoints"/> (copied), starting where the transform is.</summary>
    public static PathTweener TweenPath(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration) =>
        Tween.Timed(Engine.Rent<PathTweener>().For(t, waypoints, false), duration);

    /// <summary>
    /// A span cannot be stored in a class, so the points are taken during this call and the caller
    /// may pass a stack buffer.
    /// </summary>
    public static PathTweener TweenLocalPath(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration) =>
        Tween.Timed(Engine.Rent<PathTweener>().For(t, waypoints, true), duration);

    /// <summary>Kills every tween of this transform.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Engine.Kill(t, complete);

    /// <summary>
    /// Shared route for every move and scale. `channel` names the property to animate and `axes` is
    /// the mask described at `TweenMove`; a new single-axis method needs only the right pair of
    /// them.
    /// </summary>
    private static ValueTweener Value(Transform t, ValueChannel channel, Vector3 end, float duration, int axes) =>
        Tween.Timed(Engine.Rent<ValueTweener>().ForTransform(t, channel, end, axes), duration);
}
