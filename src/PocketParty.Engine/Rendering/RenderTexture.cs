namespace PocketParty.Engine.Rendering;

/// <summary>An off-screen image a camera draws into and a raw image shows. The window owns the GPU side and frees it with <see cref="Release"/>.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, RenderTextureFormat format = RenderTextureFormat.RGB565, string name = "render texture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Format = format;
        Name = name;
    }

    public override string Name { get; }

    public override int Width { get; }

    public override int Height { get; }

    public RenderTextureFormat Format { get; }

    public bool IsReleased { get; private set; }

    /// <summary>Frees the GPU side at the next frame; the texture is not drawn any more.</summary>
    public void Release() => IsReleased = true;
}
