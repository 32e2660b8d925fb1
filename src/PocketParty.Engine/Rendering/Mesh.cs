using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, texture coordinate and colour. Front faces wind counter-clockwise
/// as seen from the front (the picture's +X right, +Y up). Texture coordinates have v = 0 at the bottom of the
/// image. The window uploads a mesh once and again whenever <see cref="Version"/> moves, so share meshes
/// between renderers and edit them with the setters (or call <see cref="MarkModified"/> after editing arrays).
/// </summary>
public sealed class Mesh
{
    /// <summary>The GPU index format is 16 bits.</summary>
    public const int MaxVertices = 65535;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private int[] triangles = [];
    private Mesh? shadowMesh;

    private static int nextId;

    public Mesh(string name = "mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique in the process: renderers group draws of the same mesh by it.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>Shared primitives are read-only: changing one would change every object that uses it.</summary>
    public bool IsReadOnly { get; private set; }

    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public int VertexCount => vertices.Length;

    /// <summary>A coarser stand-in drawn for this mesh's flat ground shadow (shadows show only an outline); null draws the mesh itself.</summary>
    public Mesh? ShadowMesh
    {
        get => shadowMesh;
        set
        {
            EnsureWritable();
            shadowMesh = value;
        }
    }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            EnsureWritable();
            if (value.Length > MaxVertices)
            {
                throw new ArgumentException($"Mesh {Name}: {value.Length} vertices, at most {MaxVertices}.", nameof(value));
            }

            vertices = value;
            RecalculateBounds();
            MarkModified();
        }
    }

    /// <summary>One unit normal per vertex; empty means "work them out" (see <see cref="RecalculateNormals"/>).</summary>
    public Vector3[] Normals
    {
        get => normals;
        set
        {
            EnsureWritable();
            normals = value;
            MarkModified();
        }
    }

    public Vector2[] Uv
    {
        get => uv;
        set
        {
            EnsureWritable();
            uv = value;
            MarkModified();
        }
    }

    /// <summary>Per-vertex colours multiplied into the material colour; empty means white.</summary>
    public Color[] Colors
    {
        get => colors;
        set
        {
            EnsureWritable();
            colors = value;
            MarkModified();
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            EnsureWritable();
            if (value.Length % 3 != 0)
            {
                throw new ArgumentException($"Mesh {Name}: {value.Length} indices is not a whole number of triangles.", nameof(value));
            }

            for (var i = 0; i < value.Length; i++)
            {
                if ((uint)value[i] >= (uint)vertices.Length)
                {
                    throw new ArgumentException($"Mesh {Name}: index {value[i]} at {i} is outside the {vertices.Length} vertices (set the vertices first).", nameof(value));
                }
            }

            triangles = value;
            MarkModified();
        }
    }

    public void MarkModified() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        for (var i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles' faces, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        EnsureWritable();
        var n = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = triangles[i];
            var b = triangles[i + 1];
            var c = triangles[i + 2];
            var face = FaceNormal(vertices[a], vertices[b], vertices[c]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }

        for (var i = 0; i < n.Length; i++)
        {
            n[i] = n[i].LengthSquared() > 1e-12f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        }

        normals = n;
        MarkModified();
    }

    /// <summary>The front side's normal of a triangle wound as meshes wind them (length: twice its area).</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(c - a, b - a);

    /// <summary>Freezes a finished mesh so that it can be shared safely.</summary>
    public Mesh MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    public override string ToString() => $"Mesh {Name} ({vertices.Length} vertices, {triangles.Length / 3} triangles)";

    private void EnsureWritable()
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException($"Mesh {Name} is shared and read-only; build a new mesh with MeshBuilder instead.");
        }
    }
}
