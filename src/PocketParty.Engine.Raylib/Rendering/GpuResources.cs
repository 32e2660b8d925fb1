using PocketParty.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = PocketParty.Engine.Rendering.RenderTexture;
using EngineMesh = PocketParty.Engine.Rendering.Mesh;
using EngineTexture = PocketParty.Engine.Rendering.Texture2D;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>
/// The GPU side of the engine's textures and render textures: uploaded on first use, updated when a texture's
/// version moves, released when the engine side is released. Shared by every pass, so each image is uploaded once.
/// </summary>
public sealed class GpuResources : IDisposable
{
    private readonly Dictionary<EngineTexture, (Raylib_cs.Texture2D Gpu, int Version)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineRenderTexture> released = [];
    private readonly Dictionary<EngineMesh, (Raylib_cs.Mesh Gpu, int Version)> meshes = new(ReferenceEqualityComparer.Instance);
    private Raylib_cs.Texture2D softDot;
    private Raylib_cs.Texture2D blobDot;

    public int TextureCount => textures.Count;

    public int MeshCount => meshes.Count;

    /// <summary>A white 1x1 texture: what untextured surfaces sample.</summary>
    public static Raylib_cs.Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>A soft round dot fading from the centre: the default particle image.</summary>
    public Raylib_cs.Texture2D SoftDot => Dot(ref softDot, 0f);

    /// <summary>A round dot with a solid core and a soft edge: the blob shadow's shape.</summary>
    public Raylib_cs.Texture2D BlobDot => Dot(ref blobDot, 0.45f);

    private static Raylib_cs.Texture2D Dot(ref Raylib_cs.Texture2D slot, float density)
    {
        if (slot.Id == 0)
        {
            var image = GenImageGradientRadial(64, 64, density, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
            slot = LoadTextureFromImage(image);
            UnloadImage(image);
            SetTextureFilter(slot, TextureFilter.Bilinear);
            SetTextureWrap(slot, TextureWrap.Clamp);
        }

        return slot;
    }

    /// <summary>
    /// The GPU copy of a mesh: uploaded on first use and again when its version moves, so a shared primitive is
    /// uploaded once for every renderer that draws it. False (logged once per version) for a mesh whose indices
    /// point past its vertices, which would make the GPU read outside the buffers.
    /// </summary>
    public bool TryGetMesh(EngineMesh mesh, out Raylib_cs.Mesh gpu)
    {
        if (meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                gpu = entry.Gpu;
                return gpu.VaoId != 0;
            }

            if (entry.Gpu.VaoId != 0)
            {
                UnloadMesh(entry.Gpu);
            }
        }

        gpu = IsDrawable(mesh) ? Upload(mesh) : default;
        meshes[mesh] = (gpu, mesh.Version);
        return gpu.VaoId != 0;
    }

    /// <summary>The GPU copy of a mesh (see <see cref="TryGetMesh"/>); an empty mesh when it cannot be drawn.</summary>
    public Raylib_cs.Mesh GetMesh(EngineMesh mesh)
    {
        TryGetMesh(mesh, out var gpu);
        return gpu;
    }

    private static bool IsDrawable(EngineMesh mesh)
    {
        var n = mesh.VertexCount;
        var t = mesh.Triangles;
        if (n == 0 || t.Length == 0)
        {
            return false;
        }

        for (var i = 0; i < t.Length; i++)
        {
            if ((uint)t[i] >= (uint)n)
            {
                Diagnostics.Log.Error($"Mesh {mesh.Name}: index {t[i]} is past its {n} vertices; it is not drawn.");
                return false;
            }
        }

        return true;
    }

    /// <summary>The GPU texture behind an engine texture of either kind (render textures show their last picture).</summary>
    public Raylib_cs.Texture2D GetAnyTexture(PocketParty.Engine.Rendering.Texture texture) => texture switch
    {
        EngineTexture t => GetTexture(t),
        EngineRenderTexture rt when !rt.IsReleased => GetRenderTexture(rt).Texture,
        _ => White,
    };

    /// <summary>Frees what the engine released since the last frame.</summary>
    public void BeginFrame()
    {
        if (targets.Count == 0)
        {
            return;
        }

        released.Clear();
        foreach (var (rt, gpu) in targets)
        {
            if (rt.IsReleased)
            {
                UnloadRenderTexture(gpu);
                released.Add(rt);
            }
        }

        foreach (var rt in released)
        {
            targets.Remove(rt);
        }
    }

    public unsafe Raylib_cs.Texture2D GetTexture(EngineTexture texture)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* p = texture.Pixels)
                {
                    UpdateTexture(entry.Gpu, p);
                }

                textures[texture] = (entry.Gpu, texture.Version);
            }

            return entry.Gpu;
        }

        Raylib_cs.Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }

        SetTextureFilter(gpu, texture.Bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>The GPU target of a render texture, made on first use.</summary>
    public RenderTexture2D GetRenderTexture(EngineRenderTexture target)
    {
        if (!targets.TryGetValue(target, out var gpu))
        {
            gpu = LoadRenderTexture(target.Width, target.Height);
            SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            targets[target] = gpu;
        }

        return gpu;
    }

    /// <summary>Forgets and frees a texture the game no longer uses.</summary>
    public void Forget(EngineTexture texture)
    {
        if (textures.Remove(texture, out var entry))
        {
            UnloadTexture(entry.Gpu);
        }
    }

    private static unsafe Raylib_cs.Mesh Upload(EngineMesh source)
    {
        var v = source.Vertices;
        var n = source.Normals;
        var uv = source.Uv;
        var c = source.Colors;
        var t = source.Triangles;
        var mesh = new Raylib_cs.Mesh(v.Length, t.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var pv = mesh.Vertices;
        var pn = mesh.Normals;
        var pt = mesh.TexCoords;
        var pc = mesh.Colors;
        for (var i = 0; i < v.Length; i++)
        {
            pv[(i * 3) + 0] = v[i].X;
            pv[(i * 3) + 1] = v[i].Y;
            pv[(i * 3) + 2] = v[i].Z;
            var normal = i < n.Length ? n[i] : System.Numerics.Vector3.UnitY;
            pn[(i * 3) + 0] = normal.X;
            pn[(i * 3) + 1] = normal.Y;
            pn[(i * 3) + 2] = normal.Z;
            var tex = i < uv.Length ? uv[i] : System.Numerics.Vector2.Zero;
            pt[(i * 2) + 0] = tex.X;
            pt[(i * 2) + 1] = tex.Y;
            var col = i < c.Length ? c[i] : Core.Color.White;
            pc[(i * 4) + 0] = ToByte(col.r);
            pc[(i * 4) + 1] = ToByte(col.g);
            pc[(i * 4) + 2] = ToByte(col.b);
            pc[(i * 4) + 3] = ToByte(col.a);
        }

        var pi = mesh.Indices;
        for (var i = 0; i < t.Length; i++)
        {
            pi[i] = (ushort)t[i];
        }

        UploadMesh(ref mesh, false);
        return mesh;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var (_, entry) in meshes)
        {
            if (entry.Gpu.VaoId != 0)
            {
                UnloadMesh(entry.Gpu);
            }
        }

        meshes.Clear();
        foreach (var dot in (ReadOnlySpan<Raylib_cs.Texture2D>)[softDot, blobDot])
        {
            if (dot.Id != 0)
            {
                UnloadTexture(dot);
            }
        }

        softDot = default;
        blobDot = default;

        foreach (var (_, entry) in textures)
        {
            UnloadTexture(entry.Gpu);
        }

        foreach (var (_, gpu) in targets)
        {
            UnloadRenderTexture(gpu);
        }

        textures.Clear();
        targets.Clear();
    }
}
