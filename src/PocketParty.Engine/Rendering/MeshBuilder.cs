using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// Builds meshes from shapes: the shared primitives, and procedural props and sets that merge many shapes into one
/// mesh (one draw call) with vertex colours. Shapes go in under <see cref="Transform"/> with <see cref="Color"/>.
/// Triangles are wound from their vertices' normals, so shape code only has to get the normals right.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalTransform = Matrix4x4.Identity;

    /// <summary>Colour given to the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Placement of the shapes added from now on (local to the mesh).</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            normalTransform = Matrix4x4.Invert(value, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        }
    }

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, transform));
        normals.Add(Mathx.NormalizeSafe(Vector3.TransformNormal(normal, normalTransform)));
        uvs.Add(uv);
        colors.Add(Color);
        return positions.Count - 1;
    }

    /// <summary>A triangle of three added vertices, wound so that its front faces the way their normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Mesh.FaceNormal(positions[a], positions[b], positions[c]);
        var wanted = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, wanted) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad of four added vertices in order around its edge.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A box with hard edges; each face maps the whole texture.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Face(center, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h.X, h.Z, h.Y);
        Face(center, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h.X, h.Z, h.Y);
        Face(center, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h.Y, h.X, h.Z);
        Face(center, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h.Y, h.X, h.Z);
        Face(center, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h.Z, h.X, h.Y);
        Face(center, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h.Z, h.X, h.Y);
        return this;
    }

    /// <summary>A smooth sphere; u runs around, v from the bottom pole (0) to the top (1).</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var start = VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var theta = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(s, segments, theta);
                AddVertex(center + (n * radius), n, new Vector2((float)s / segments, 1f - ((float)r / rings)));
            }
        }

        Grid(start, segments + 1, rings + 1);
        return this;
    }

    /// <summary>A capsule standing on Y: total <paramref name="height"/> (at least two radii) with round ends.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, int segments = 24, int ringsPerCap = 8)
    {
        segments = Math.Max(3, segments);
        ringsPerCap = Math.Max(1, ringsPerCap);
        var half = MathF.Max(0f, (height * 0.5f) - radius);
        var start = VertexCount;
        var rows = 0;
        for (var cap = 0; cap < 2; cap++)
        {
            for (var r = 0; r <= ringsPerCap; r++)
            {
                var theta = (MathF.PI * 0.5f * (cap + ((float)r / ringsPerCap)));
                var lift = cap == 0 ? half : -half;
                var v = ((MathF.Cos(theta) * radius) + lift + (height * 0.5f)) / MathF.Max(height, 1e-4f);
                for (var s = 0; s <= segments; s++)
                {
                    var n = Around(s, segments, theta);
                    AddVertex(center + (n * radius) + new Vector3(0f, lift, 0f), n, new Vector2((float)s / segments, v));
                }

                rows++;
            }
        }

        Grid(start, segments + 1, rows);
        return this;
    }

    /// <summary>A cylinder standing on Y, centred on <paramref name="center"/>, with flat caps.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, int segments = 24, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var h = height * 0.5f;
        var start = VertexCount;
        for (var row = 0; row < 2; row++)
        {
            var y = row == 0 ? h : -h;
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(s, segments, MathF.PI * 0.5f);
                AddVertex(center + (n * radius) + new Vector3(0f, y, 0f), n, new Vector2((float)s / segments, 1f - row));
            }
        }

        Grid(start, segments + 1, 2);
        if (caps)
        {
            Disc(center + new Vector3(0f, h, 0f), radius, segments, Vector3.UnitY);
            Disc(center - new Vector3(0f, h, 0f), radius, segments, -Vector3.UnitY);
        }

        return this;
    }

    /// <summary>A cone on Y: base of <paramref name="radius"/> at the bottom, point at the top, centred on <paramref name="center"/>.</summary>
    public MeshBuilder Cone(Vector3 center, float radius, float height, int segments = 24, bool cap = true)
    {
        segments = Math.Max(3, segments);
        var h = height * 0.5f;
        var slope = MathF.Atan2(radius, height);
        for (var s = 0; s < segments; s++)
        {
            var a0 = Around(s, segments, MathF.PI * 0.5f);
            var a1 = Around(s + 1, segments, MathF.PI * 0.5f);
            var mid = Mathx.NormalizeSafe(a0 + a1);
            var n0 = SlopeNormal(a0, slope);
            var n1 = SlopeNormal(a1, slope);
            var u0 = (float)s / segments;
            var u1 = (float)(s + 1) / segments;
            var i0 = AddVertex(center + (a0 * radius) - new Vector3(0f, h, 0f), n0, new Vector2(u0, 0f));
            var i1 = AddVertex(center + (a1 * radius) - new Vector3(0f, h, 0f), n1, new Vector2(u1, 0f));
            var tip = AddVertex(center + new Vector3(0f, h, 0f), SlopeNormal(mid, slope), new Vector2((u0 + u1) * 0.5f, 1f));
            AddTriangle(i0, i1, tip);
        }

        if (cap)
        {
            Disc(center - new Vector3(0f, h, 0f), radius, segments, -Vector3.UnitY);
        }

        return this;
    }

    /// <summary>A flat round disc facing <paramref name="normal"/> (+Y or -Y, or any direction).</summary>
    public MeshBuilder Disc(Vector3 center, float radius, int segments, Vector3 normal)
    {
        segments = Math.Max(3, segments);
        normal = Mathx.NormalizeSafe(normal);
        var rot = Quaternion.Identity;
        if (Vector3.Dot(normal, Vector3.UnitY) < 0.9999f)
        {
            var axis = Vector3.Cross(Vector3.UnitY, normal);
            rot = axis.LengthSquared() < 1e-8f
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)
                : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, normal), -1f, 1f)));
        }

        var mid = AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        var first = VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var a = Around(s, segments, MathF.PI * 0.5f);
            AddVertex(center + Vector3.Transform(a * radius, rot), normal, new Vector2(0.5f + (a.X * 0.5f), 0.5f + (a.Z * 0.5f)));
        }

        for (var s = 0; s < segments; s++)
        {
            AddTriangle(mid, first + s, first + s + 1);
        }

        return this;
    }

    /// <summary>A flat rectangle facing +Y, <paramref name="size"/> along X and Z, in a grid of cells.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, int cells = 1)
    {
        cells = Math.Max(1, cells);
        var start = VertexCount;
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var u = (float)x / cells;
                var v = (float)z / cells;
                AddVertex(center + new Vector3((u - 0.5f) * size.X, 0f, (v - 0.5f) * size.Y), Vector3.UnitY, new Vector2(u, v));
            }
        }

        Grid(start, cells + 1, cells + 1);
        return this;
    }

    /// <summary>A flat rectangle facing -Z (towards a camera that looks along +Z), <paramref name="size"/> along X and Y.</summary>
    public MeshBuilder Quad(Vector3 center, Vector2 size)
    {
        var hx = size.X * 0.5f;
        var hy = size.Y * 0.5f;
        var n = -Vector3.UnitZ;
        var a = AddVertex(center + new Vector3(-hx, -hy, 0f), n, new Vector2(0f, 0f));
        var b = AddVertex(center + new Vector3(hx, -hy, 0f), n, new Vector2(1f, 0f));
        var c = AddVertex(center + new Vector3(hx, hy, 0f), n, new Vector2(1f, 1f));
        var d = AddVertex(center + new Vector3(-hx, hy, 0f), n, new Vector2(0f, 1f));
        AddQuad(a, b, c, d);
        return this;
    }

    /// <summary>Copies another mesh in, under the current transform, tinted by the current colour.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        var start = VertexCount;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uv;
        var c = mesh.Colors;
        var tint = Color;
        for (var i = 0; i < v.Length; i++)
        {
            Color = c.Length == v.Length ? Multiply(c[i], tint) : tint;
            AddVertex(v[i], n.Length == v.Length ? n[i] : Vector3.UnitY, uv.Length == v.Length ? uv[i] : Vector2.Zero);
        }

        Color = tint;
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            // The source is already wound; keep its order unless the transform mirrors it.
            var a = start + t[i];
            var b = start + t[i + 1];
            var cc = start + t[i + 2];
            if (transform.GetDeterminant() < 0f)
            {
                (b, cc) = (cc, b);
            }

            indices.Add(a);
            indices.Add(b);
            indices.Add(cc);
        }

        return this;
    }

    public Mesh ToMesh(string name = "mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. positions],
        };
        mesh.Normals = [.. normals];
        mesh.Uv = [.. uvs];
        mesh.Colors = [.. colors];
        mesh.Triangles = [.. indices];
        return mesh;
    }

    private static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    /// <summary>Point on the unit sphere at segment s around Y and polar angle theta from the top.</summary>
    private static Vector3 Around(int s, int segments, float theta)
    {
        var phi = MathF.PI * 2f * s / segments;
        var sin = MathF.Sin(theta);
        return new Vector3(sin * MathF.Cos(phi), MathF.Cos(theta), sin * MathF.Sin(phi));
    }

    private static Vector3 SlopeNormal(Vector3 outward, float slope) =>
        Mathx.NormalizeSafe((outward * MathF.Cos(slope)) + (Vector3.UnitY * MathF.Sin(slope)));

    /// <summary>Joins rows of vertices (added row after row) into quads.</summary>
    private void Grid(int start, int columns, int rows)
    {
        for (var r = 0; r + 1 < rows; r++)
        {
            for (var c = 0; c + 1 < columns; c++)
            {
                var a = start + (r * columns) + c;
                var b = a + 1;
                var d = a + columns;
                AddQuad(a, b, d + 1, d);
            }
        }
    }

    private void Face(Vector3 center, Vector3 normal, Vector3 uAxis, Vector3 vAxis, float depth, float halfU, float halfV)
    {
        var o = center + (normal * depth);
        var a = AddVertex(o - (uAxis * halfU) - (vAxis * halfV), normal, new Vector2(0f, 0f));
        var b = AddVertex(o + (uAxis * halfU) - (vAxis * halfV), normal, new Vector2(1f, 0f));
        var c = AddVertex(o + (uAxis * halfU) + (vAxis * halfV), normal, new Vector2(1f, 1f));
        var d = AddVertex(o - (uAxis * halfU) + (vAxis * halfV), normal, new Vector2(0f, 1f));
        AddQuad(a, b, c, d);
    }
}
