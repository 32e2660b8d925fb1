namespace PocketParty.Game.Rounds.Motion;

/// <summary>The shared notion of "no direction" of the movers.</summary>
internal static class MotionMath
{
    public static bool IsZero(Vector3 v) => v.LengthSquared() < 1e-10f;

    /// <summary>Unit vector, or zero for vectors of length 1e-5 or less.</summary>
    public static Vector3 Normalized(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }
}
