using PocketParty.Engine.Core;
using PocketParty.Engine.Raylib.Hosting;
using PocketParty.Engine.Raylib.UI;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>The game's frame: the world pass (cameras in depth order, render textures first), then the UI pass.</summary>
public sealed class GameRenderer : IFrameRenderer, IDisposable
{
    public GpuResources Gpu { get; } = new();

    /// <summary>The game's renderer as the desktop and the window tests use it.</summary>
    public static GameRenderer Create() => new()
    {
        World = new WorldPass(),
    };

    /// <summary>Draws the scene cameras.</summary>
    public IRenderPass? World { get; set; }

    /// <summary>Draws the UI canvases over the world.</summary>
    public IRenderPass? Ui { get; set; } = new UiPass();

    public void Draw(EngineContext context, int width, int height)
    {
        Gpu.BeginFrame();
        ClearBackground(Raylib_cs.Color.Black);
        World?.Draw(context, Gpu, width, height);
        Ui?.Draw(context, Gpu, width, height);
    }

    /// <summary>Frees the passes' and the shared GPU resources; call it while the window is still open.</summary>
    public void Dispose()
    {
        (World as IDisposable)?.Dispose();
        (Ui as IDisposable)?.Dispose();
        Gpu.Dispose();
    }
}
