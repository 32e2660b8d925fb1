namespace PocketParty.Engine.Rendering;

/// <summary>
/// The part of its target a camera draws into, in 0..1 of the target's size with the origin at the bottom left
/// (so (0, 0.5, 1, 0.5) is the top half), the way split-screen layouts are written.
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);

    /// <summary>The same rect kept inside 0..1, so that a careless layout cannot draw outside its target.</summary>
    public ViewportRect Clamped()
    {
        var x0 = Math.Clamp(X, 0f, 1f);
        var y0 = Math.Clamp(Y, 0f, 1f);
        var x1 = Math.Clamp(X + Width, 0f, 1f);
        var y1 = Math.Clamp(Y + Height, 0f, 1f);
        return new ViewportRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
