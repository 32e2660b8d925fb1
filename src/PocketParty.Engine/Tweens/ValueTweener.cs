/*
 * Packs every animated value into a Vector4, so one interpolation serves floats, vectors and
 * colours alike. One of the For methods picks the channel, stores the object or delegates that go
 * with it, and packs the end value. Startup then settles the start value, and Render relies on it
 * to blend the two and hand the result to Write, which unpacks it for the channel. Instances are
 * pooled, so ResetState has to undo whatever a For method or a chained setting left behind.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tweens;

/// <summary>
/// A straight change from a start value to an end value (up to four numbers) on one channel: a transform's
/// position or scale, an alpha, a colour or a getter/setter pair. Axis-limited moves write only their axes.
/// </summary>
public sealed class ValueTweener : Tween
{
    private ValueChannel channel;
    private Vector4 from;
    private Vector4 to;
    /// <summary>
    /// A flag of its own, because a zero start is a legitimate value and cannot stand for "not
    /// given".
    /// </summary>
    private bool hasFrom;
    private bool relative;
    /// <summary>
    /// Bit 1 is X, 2 is Y and 4 is Z; only the three transform channels look at it.
    /// </summary>
    private int axisMask = 0b111;
    private Transform? transform;
    private IAlphaTarget? alphaTarget;
    private IColorTarget? colorTarget;
    private Func<float>? getFloat;
    private Action<float>? setFloat;
    private Func<Vector2>? getVector2;
    private Action<Vector2>? setVector2;
    private Func<Vector3>? getVector3;
    private Action<Vector3>? setVector3;
    private Func<Color>? getColor;
    private Action<Color>? setColor;

    public ValueChannel Channel => channel;

    /// <summary>The start value, known once the tween has started (or when given).</summary>
    public Vector4 StartValue => from;

    /// <summary>
    /// With a relative tween this is just the offset until Startup has added the start value to it.
    /// </summary>
    public Vector4 EndValue => to;

    internal void UseRelative(bool value) => relative = value;

    internal void SetStart(Vector4 value)
    {
        from = value;
        hasFrom = true;
    }

    /// <summary>
    /// The end is packed whole even for axis-limited moves; components outside the mask are
    /// interpolated too, then dropped by Masked.
    /// </summary>
    internal ValueTweener ForTransform(Transform t, ValueChannel ch, Vector3 end, int axes = 0b111)
    {
        transform = t;
        channel = ch;
        to = new Vector4(end, 0f);
        axisMask = axes;
        SetTargetAndLife(t);
        return this;
    }

    internal ValueTweener ForAlpha(IAlphaTarget t, float end)
    {
        alphaTarget = t;
        channel = ValueChannel.Alpha;
        to = new Vector4(end, 0f, 0f, 0f);
        SetTargetAndLife(t);
        return this;
    }

    internal ValueTweener ForColor(IColorTarget t, Color end)
    {
        colorTarget = t;
        channel = ValueChannel.Color;
        to = end.ToVector4();
        SetTargetAndLife(t);
        return this;
    }

    /// <summary>
    /// Unlike the transform, alpha and colour forms, the delegate forms set no target, so killing
    /// or pausing by target finds these tweens only after SetTarget. Without a getter the start is
    /// zero unless From supplies one.
    /// </summary>
    internal ValueTweener ForFloat(Func<float>? getter, Action<float> setter, float end)
    {
        getFloat = getter;
        setFloat = setter;
        channel = ValueChannel.Float;
        to = new Vector4(end, 0f, 0f, 0f);
        return this;
    }

    internal ValueTweener ForVector2(Func<Vector2>? getter, Action<Vector2> setter, Vector2 end)
    {
        getVector2 = getter;
        setVector2 = setter;
        channel = ValueChannel.Vector2;
        to = new Vector4(end, 0f, 0f);
        return this;
    }

    internal ValueTweener ForVector3(Func<Vector3>? getter, Action<Vector3> setter, Vector3 end)
    {
        getVector3 = getter;
        setVector3 = setter;
        channel = ValueChannel.Vector3;
        to = new Vector4(end, 0f);
        return this;
    }

    internal ValueTweener ForColorValue(Func<Color>? getter, Action<Color> setter, Color end)
    {
        getColor = getter;
        setColor = setter;
        channel = ValueChannel.ColorValue;
        to = end.ToVector4();
        return this;
    }

    /// <summary>
    /// Reads the channel here rather than in the For methods, so the tween starts from wherever the
    /// value stands when it begins, and a start given through From is kept.
    /// </summary>
    protected override void Startup()
    {
        if (!hasFrom)
        {
            from = Read();
        }

        // Must follow the read, as the offset needs the final start: from 2 with an end of 3 runs
        // from 2 to 5.
        if (relative)
        {
            to += from;
        }
    }

    /// <summary>
    /// Nothing is clamped, so an ease that overshoots passes the end: from 10 to 20, eased 0.25
    /// gives 12.5 and 1.1 gives 21.
    /// </summary>
    protected override void Render(float eased, float progress) => Write(from + ((to - from) * eased));

    /// <summary>
    /// Must mirror Write in how each channel is packed. A channel missing here would start from
    /// zero, and one missing in Write would change nothing.
    /// </summary>
    private Vector4 Read() => channel switch
    {
        ValueChannel.Position => new Vector4(transform!.Position, 0f),
        ValueChannel.LocalPosition => new Vector4(transform!.LocalPosition, 0f),
        ValueChannel.LocalScale => new Vector4(transform!.LocalScale, 0f),
        ValueChannel.Alpha => new Vector4(alphaTarget!.Alpha, 0f, 0f, 0f),
        ValueChannel.Color => colorTarget!.Color.ToVector4(),
        ValueChannel.Float => new Vector4(getFloat is null ? 0f : getFloat(), 0f, 0f, 0f),
        ValueChannel.Vector2 => new Vector4(getVector2 is null ? Vector2.Zero : getVector2(), 0f, 0f),
        ValueChannel.Vector3 => new Vector4(getVector3 is null ? Vector3.Zero : getVector3(), 0f),
        ValueChannel.ColorValue => getColor is null ? Vector4.Zero : getColor().ToVector4(),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// The null-forgiving accesses hold because each For method sets the channel together with the
    /// reference that channel uses.
    /// </summary>
    private void Write(Vector4 v)
    {
        switch (channel)
        {
            case ValueChannel.Position:
                transform!.Position = Masked(transform.Position, v);
                break;
            case ValueChannel.LocalPosition:
                transform!.LocalPosition = Masked(transform.LocalPosition, v);
                break;
            case ValueChannel.LocalScale:
                transform!.LocalScale = Masked(transform.LocalScale, v);
                break;
            case ValueChannel.Alpha:
                alphaTarget!.Alpha = v.X;
                break;
            case ValueChannel.Color:
                colorTarget!.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case ValueChannel.Float:
                setFloat!(v.X);
                break;
            case ValueChannel.Vector2:
                setVector2!(new Vector2(v.X, v.Y));
                break;
            case ValueChannel.Vector3:
                setVector3!(new Vector3(v.X, v.Y, v.Z));
                break;
            case ValueChannel.ColorValue:
                setColor!(new Color(v.X, v.Y, v.Z, v.W));
                break;
        }
    }

    /// <summary>
    /// Takes unmasked axes from the transform's present value at each write, so other code can move
    /// them meanwhile. Mask 0b010 with current (1, 2, 3) and value (9, 5, 9) gives (1, 5, 3).
    /// </summary>
    private Vector3 Masked(Vector3 current, Vector4 v)
    {
        if (axisMask == 0b111)
        {
            return new Vector3(v.X, v.Y, v.Z);
        }

        return new Vector3(
            (axisMask & 1) != 0 ? v.X : current.X,
            (axisMask & 2) != 0 ? v.Y : current.Y,
            (axisMask & 4) != 0 ? v.Z : current.Z);
    }

    /// <summary>
    /// The For methods leave the start flag and the relative flag alone, so without this a reused
    /// tween would inherit them. Clearing the references also keeps a pooled tween from holding
    /// scene objects and closures in memory. The channel may stay, since each For method overwrites
    /// it.
    /// </summary>
    protected override void ResetState()
    {
        hasFrom = false;
        relative = false;
        axisMask = 0b111;
        transform = null;
        alphaTarget = null;
        colorTarget = null;
        getFloat = null;
        setFloat = null;
        getVector2 = null;
        setVector2 = null;
        getVector3 = null;
        setVector3 = null;
        getColor = null;
        setColor = null;
        from = to = Vector4.Zero;
    }
}
