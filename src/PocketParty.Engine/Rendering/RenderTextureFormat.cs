namespace PocketParty.Engine.Rendering;

public enum RenderTextureFormat
{
    /// <summary>The game's split-screen format; any close format will do on the desktop.</summary>
    RGB565 = 0,
    ARGB32 = 1,
}
