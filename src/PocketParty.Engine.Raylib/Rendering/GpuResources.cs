using PocketParty.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = PocketParty.Engine.Rendering.RenderTexture;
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

    public int TextureCount => textures.Count;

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

    public void Dispose()
    {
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
