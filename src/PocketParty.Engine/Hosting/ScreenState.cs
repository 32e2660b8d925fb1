namespace PocketParty.Engine.Hosting;

/// <summary>The window's size in pixels, kept up to date by the host.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public int TargetFrameRate { get; set; } = 60;
}
