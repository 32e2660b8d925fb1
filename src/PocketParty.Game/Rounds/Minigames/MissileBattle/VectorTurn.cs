namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>Turning horizontal directions smoothly: a bounded turn toward a heading, and a spherical blend.</summary>
public static class VectorTurn
{
    private const float Tiny = 1e-6f;

    /// <summary><paramref name="current"/> turned toward <paramref name="target"/>'s direction by at most <paramref name="maxRadians"/>, its length kept.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var length = current.Length();
        if (length < Tiny || target.LengthSquared() < Tiny * Tiny)
        {
            return current;
        }

        var from = current / length;
        var to = Vector3.Normalize(target);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians || angle < Tiny)
        {
            return to * length;
        }

        var axis = Vector3.Cross(from, to);
        axis = axis.LengthSquared() < Tiny * Tiny ? Vector3.UnitY : Vector3.Normalize(axis);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, maxRadians)) * length;
    }

    /// <summary>
    /// The spherical blend from <paramref name="a"/> to <paramref name="b"/> at <paramref name="t"/> (clamped to 0..1):
    /// the heading turns evenly and the length changes linearly. From or to a zero vector it is a straight blend.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathx.Clamp01(t);
        var la = a.Length();
        var lb = b.Length();
        if (la < Tiny || lb < Tiny)
        {
            return Vector3.Lerp(a, b, t);
        }

        var from = a / la;
        var to = b / lb;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        var length = la + ((lb - la) * t);
        if (angle < Tiny)
        {
            return to * length;
        }

        var axis = Vector3.Cross(from, to);
        axis = axis.LengthSquared() < Tiny * Tiny ? Vector3.UnitY : Vector3.Normalize(axis);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, angle * t)) * length;
    }
}
