using System.Numerics;

namespace PocketParty.Engine.UI;

/// <summary>
/// Where a rect transform ended up: its size and pivot in canvas units and the map from its local space
/// (origin at the pivot, Y up) to window pixels (origin top left, Y down).
/// </summary>
public struct RectFrame
{
    public Vector2 Size;
    public Vector2 Pivot;
    public Matrix3x2 LocalToScreen;
    public Matrix3x2 ScreenToLocal;

    /// <summary>False when the rect is scaled to nothing (a popup scaled to 0): it can be neither seen nor hit.</summary>
    public bool Invertible;

    public readonly UiRect LocalRect => new(-Size.X * Pivot.X, -Size.Y * Pivot.Y, Size.X, Size.Y);

    public readonly Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>The bounds of the rect's four corners in window pixels.</summary>
    public readonly UiRect ScreenBounds
    {
        get
        {
            var r = LocalRect;
            var a = ToScreen(new Vector2(r.XMin, r.YMin));
            var b = ToScreen(new Vector2(r.XMax, r.YMin));
            var c = ToScreen(new Vector2(r.XMax, r.YMax));
            var d = ToScreen(new Vector2(r.XMin, r.YMax));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return UiRect.FromMinMax(min, max);
        }
    }

    public readonly bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Invertible)
        {
            return false;
        }

        return LocalRect.Contains(Vector2.Transform(screen, ScreenToLocal));
    }

    internal void FinishInverse()
    {
        Invertible = Matrix3x2.Invert(LocalToScreen, out ScreenToLocal) && MathF.Abs(LocalToScreen.GetDeterminant()) > 1e-9f;
    }
}
