namespace PocketParty.Engine.Rendering;

/// <summary>Anything a material or raw image can show: a texture drawn by code or a camera's render texture.</summary>
public abstract class Texture
{
    public abstract string Name { get; }

    public abstract int Width { get; }

    public abstract int Height { get; }
}
