using System.Numerics;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>Engine to raylib conversions.</summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(Core.Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Vector3 Rgb(Core.Color c) => new(c.r, c.g, c.b);

    /// <summary>
    /// System.Numerics matrices multiply row vectors, raylib's column vectors: the same transform is the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
