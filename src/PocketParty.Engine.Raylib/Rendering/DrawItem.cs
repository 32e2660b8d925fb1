using System.Numerics;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>One thing to draw for one camera: what it is, where, with which surface state, and how far in front of the camera.</summary>
internal struct DrawItem
{
    public DrawItemKind Kind;
    public int Index;
    public float Depth;
    public Matrix4x4 World;
    public int MeshId;
    public uint TextureId;
    public bool Unlit;
    public bool DoubleSided;
    public Vector4 Uv;
    public Core.Color Color;

    /// <summary>Whether two meshes can go in one instanced draw call.</summary>
    public readonly bool SameBatch(in DrawItem other) =>
        MeshId == other.MeshId && TextureId == other.TextureId && Unlit == other.Unlit && DoubleSided == other.DoubleSided && Uv == other.Uv;
}

internal enum DrawItemKind
{
    Mesh = 0,
    Sprite = 1,
    Particles = 2,
}

/// <summary>Opaque meshes are grouped by surface state (for instancing); see-through items go far to near.</summary>
internal sealed class DrawItemComparer(bool byState) : IComparer<DrawItem>
{
    // Sorting through an IComparer makes a delegate every call; these are made once.
    public static readonly Comparison<DrawItem> ByState = new DrawItemComparer(true).Compare;
    public static readonly Comparison<DrawItem> FarFirst = new DrawItemComparer(false).Compare;

    public int Compare(DrawItem x, DrawItem y)
    {
        if (!byState)
        {
            return y.Depth.CompareTo(x.Depth);
        }

        var c = x.MeshId.CompareTo(y.MeshId);
        if (c != 0)
        {
            return c;
        }

        c = x.TextureId.CompareTo(y.TextureId);
        if (c != 0)
        {
            return c;
        }

        c = x.Unlit.CompareTo(y.Unlit);
        if (c != 0)
        {
            return c;
        }

        c = x.DoubleSided.CompareTo(y.DoubleSided);
        if (c != 0)
        {
            return c;
        }

        c = x.Uv.X.CompareTo(y.Uv.X);
        if (c != 0)
        {
            return c;
        }

        c = x.Uv.Y.CompareTo(y.Uv.Y);
        if (c != 0)
        {
            return c;
        }

        c = x.Uv.Z.CompareTo(y.Uv.Z);
        return c != 0 ? c : x.Uv.W.CompareTo(y.Uv.W);
    }
}
