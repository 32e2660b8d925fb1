using System.Numerics;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>One thing to draw for one camera, with its distance in front of the camera for sorting.</summary>
internal struct DrawItem
{
    public DrawItemKind Kind;
    public int Index;
    public float Depth;
    public Matrix4x4 World;
}

internal enum DrawItemKind
{
    Mesh = 0,
    Sprite = 1,
    Particles = 2,
}

/// <summary>Sorts opaque items near to far (the depth test then skips hidden pixels) and see-through items far to near.</summary>
internal sealed class DrawItemComparer(bool farFirst) : IComparer<DrawItem>
{
    public static readonly DrawItemComparer NearFirst = new(false);
    public static readonly DrawItemComparer FarFirst = new(true);

    public int Compare(DrawItem x, DrawItem y) => farFirst ? y.Depth.CompareTo(x.Depth) : x.Depth.CompareTo(y.Depth);
}
